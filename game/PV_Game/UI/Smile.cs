/// <summary>Colour markup of car names.</summary>
public static class Smile
{
    public const string FONT_COLOR_CAR_NAME = "[363636]";
    public const string FONT_COLOR_CAR_SUBNAME = "[707070]";
}
