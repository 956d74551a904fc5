/// <summary>Shows objects by platform kind.</summary>
public sealed class ObjectSelectorWithActualPlatform : ObjectSelector<PlatformSpecificObject>
{
}
