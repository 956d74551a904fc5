using Pitvane.Engine;

public sealed partial class MainMenuGUI
{
    private static readonly OwnedListeners<CarTuning?> s_selectedCar = new();

    /// <summary>Adds a listener of the shown car's changes for as long as <paramref name="owner"/> lives.</summary>
    public static void SubscribeSelectedCar(Behaviour owner, Action<CarTuning?> handler) => s_selectedCar.Add(owner, handler);

    /// <summary>Raised whenever the shown car or its state changes.</summary>
    public static void RaiseSelectedCar(CarTuning? car) => s_selectedCar.Raise(car);

    /// <summary>Listeners still registered, the first do-nothing one included (tests).</summary>
    internal static int SelectedCarListenerCount => s_selectedCar.Count;
}
