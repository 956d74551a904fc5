using Pitvane.Engine;

namespace Mireth.Project.Customizer;

/// <summary>The mark a swatch or tile of a customizer panel shows while it is the car's current choice.</summary>
public sealed class CustomizerChoiceMark : Behaviour
{
    internal SceneObject? _mark;

    public bool Shown
    {
        get => _mark is not null && _mark.ActiveSelf;
        set { if (_mark.IsAlive()) _mark!.SetActive(value); }
    }
}
