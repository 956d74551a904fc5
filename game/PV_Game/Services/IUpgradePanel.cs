/// <summary>The garage's upgrade panel (on the menu's plus panel), hidden while the options show.</summary>
public interface IUpgradePanel
{
    void HidePanel();

    void ShowPanel();
}
