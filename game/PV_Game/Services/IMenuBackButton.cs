/// <summary>The arcade menu's back button, blocked for a moment when the options open.</summary>
public interface IMenuBackButton
{
    void StopBack();
}
