using Pitvane.Engine;

/// <summary>Base of race components that tell listeners when their object goes.</summary>
public class callbackOnRemoval : Behaviour
{
    public event Action<callbackOnRemoval>? EvtOnRemoval;

    protected override void OnDestroy() => EvtOnRemoval?.Invoke(this);
}
