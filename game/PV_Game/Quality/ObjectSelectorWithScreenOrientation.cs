/// <summary>Shows objects by screen orientation.</summary>
public sealed class ObjectSelectorWithScreenOrientation : ObjectSelector<ScreenOrientatioSpecificObject>
{
}
