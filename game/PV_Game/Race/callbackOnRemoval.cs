using Pitvane.Engine;

/// <summary>Base of race components (and a component of its own) that tells listeners when its object goes.</summary>
public class callbackOnRemoval : Behaviour
{
    public event Action<callbackOnRemoval>? EvtOnRemoval;

    protected override void OnDestroy() => EvtOnRemoval?.Invoke(this);
}
