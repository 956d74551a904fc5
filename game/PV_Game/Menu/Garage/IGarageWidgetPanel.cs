/// <summary>A sliding part of the garage: the main widget, a page, or the TV box's car settings.</summary>
public interface IGarageWidgetPanel
{
    void ShowWidget();
    void HideWidget();
    void SetActive(bool active);
}
