/*
 * Names first-run hints as bytes; an unset field reads as Unknown.
 */
namespace Mireth.Project.Defines;

/// <summary>The first-run hints.</summary>
public enum FTUXSection : byte
{
    Unknown = 0,
    WelcomeVideo = 1,
    FavoriteDriverSelect = 2,
    CarCustomizerSelect = 3,
    CarCustomizerEdit = 4,
}
