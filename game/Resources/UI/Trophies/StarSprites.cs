/*
 * Registers five star pictures as resources, each drawn by TrophyArt.Star when the Build under its
 * name constant runs. Four are filled in a metal's colour, taken from the same TrophyArt fields as
 * the trophy's own stars. The empty one is a grey outline with no fill, so it differs in shape as
 * well as colour.
 */
using Pitvane.Engine;

namespace Mireth.Project.Resources.UI.Trophies;

/// <summary>The star panel's star pictures, one resource each, loaded by name.</summary>
public static class StarSprites
{
    public const string Bronze = "star-bronze";
    public const string Silver = "star-silver";
    public const string Gold = "star-gold";
    public const string DiamondStar = "star-diamond";
    public const string Empty = "star-empty";

    [ResourceBuilder(Bronze)] public static class BronzeStar { public static object Build() => TrophyArt.Star(TrophyArt.Bronze); }
    [ResourceBuilder(Silver)] public static class SilverStar { public static object Build() => TrophyArt.Star(TrophyArt.Silver); }
    [ResourceBuilder(Gold)] public static class GoldStar { public static object Build() => TrophyArt.Star(TrophyArt.Gold); }
    [ResourceBuilder(DiamondStar)] public static class Diamond { public static object Build() => TrophyArt.Star(TrophyArt.Diamond); }
    [ResourceBuilder(Empty)] public static class EmptyStar { public static object Build() => TrophyArt.Star(new Color32(120, 130, 140, 255), outlineOnly: true); }
}
