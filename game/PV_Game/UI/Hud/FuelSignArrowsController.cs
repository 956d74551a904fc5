/*
 * Switches the fuel sign's arrow widget on and off and starts the inherited loop with it; Awake
 * stores the object that Instance hands out.
 */
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>The looping arrows that point to the service lane once the fuel sign has passed.</summary>
public sealed class FuelSignArrowsController : ArrowLoop
{
    public UIWidget? fuelSignArrowsWidget;

    internal static FuelSignArrowsController? instance;

    public static FuelSignArrowsController? Instance
    {
        get => SceneSingleton.Get(ref instance);
        set => instance = value;
    }

    protected override void Awake() => instance = this;

    public void Show()
    {
        fuelSignArrowsWidget?.SceneObject.SetActive(true);
        StartLoop();
    }

    public void Hide()
    {
        needArrowAnim = false;
        fuelSignArrowsWidget?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Switches the widget off but, unlike Hide, leaves needArrowAnim as it was.
    /// </summary>
    public void HideMe() => fuelSignArrowsWidget?.SceneObject.SetActive(false);

    public bool ActiveWidget() => fuelSignArrowsWidget is not null && fuelSignArrowsWidget.SceneObject.ActiveSelf;
}
