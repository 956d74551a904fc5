/// <summary>Which panel a menu back button closes.</summary>
public enum BackButtonType
{
    Options = 0,
    Missions = 1,
}
