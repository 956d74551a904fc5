/// <summary>The results widget's slide controller: the older widget base as the results use it.</summary>
public sealed class FinishedWidgetController : OldMainWidgetAnimationController
{
}
