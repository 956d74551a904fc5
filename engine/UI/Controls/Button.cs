namespace Pitvane.Engine.UI;

/// <summary>A selectable that raises <see cref="OnClick"/> when clicked with the left button or submitted.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private UIEvent _onClick = new();

    /// <summary>Listeners run in the order added (persistent ones first).</summary>
    public UIEvent OnClick { get => _onClick; set => _onClick = value ?? new UIEvent(); }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        Press();
    }

    public virtual void OnSubmit(BaseEventData eventData)
    {
        Press();
        eventData.Use();
    }

    private void Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        _onClick.Invoke();
    }
}
