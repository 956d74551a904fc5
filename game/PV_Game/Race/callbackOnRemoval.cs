using Pitvane.Engine;

/// <summary>A scene component that tells listeners when its object goes.</summary>
public abstract class callbackOnRemoval : Behaviour
{
    public event Action<callbackOnRemoval>? EvtOnRemoval;

    protected override void OnDestroy() => EvtOnRemoval?.Invoke(this);
}
