/*
 * Holds optional icon templates for GameMode's iconTemplates field; a slot is null until assigned.
 */
using Pitvane.Engine;

/// <summary>The race's flying reward icons.</summary>
[Serializable]
public class IconTemplates
{
    public SceneObject? overtake;
    public SceneObject? nearMiss;
    public SceneObject? hitAndRun;
    public SceneObject? flipOver;
    public SceneObject? fuel;
}
