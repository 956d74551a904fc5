/*
 * Registers the menu's sound manager, built from the menu's sound table.
 */
using Pitvane.Engine;

[ResourceBuilder(ArcadeSoundTables.MenuPath)]
internal static class MenuSoundManagerTemplate
{
    public static object Build() => ArcadeSoundTables.Menu();
}
