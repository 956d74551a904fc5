namespace Mireth.Project.Managers;

/// <summary>The record kinds whose pictures the content update fetches, in the order it asks for them.</summary>
internal enum PictureKind
{
    Makes,
    Series,
    Tracks,
    Drivers,
    Trophies,
    FunFacts,
}
