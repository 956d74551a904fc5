/*
 * Whoever completes a share reaches the button through Instance and calls SuccessShare, which
 * hides the whole object.
 */
using Pitvane.Engine;

/// <summary>Takes the share button away once a share has gone through.</summary>
public sealed class TwitterShareButtonDisable : Behaviour
{
    private static TwitterShareButtonDisable? s_instance;

    public static TwitterShareButtonDisable? Instance
    {
        get
        {
            // This search does not ask for inactive objects, so the result can be null.
            if (!s_instance.IsAlive()) s_instance = SceneObject.FindObjectOfType<TwitterShareButtonDisable>();
            return s_instance;
        }
        set => s_instance = value;
    }

    protected override void Awake() => s_instance = this;

    protected override void OnDestroy()
    {
        // A button that has since taken over the reference keeps it.
        if (ReferenceEquals(s_instance, this)) s_instance = null;
    }

    public void SuccessShare() => SceneObject.SetActive(false);
}
