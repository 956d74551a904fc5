using Pitvane.Engine;

/// <summary>An arrow of the tutorial's pager: on press-down one page back (−1) or on (+1).</summary>
public sealed class HelpPageButton : Behaviour
{
    public HelpPager? pager;
    public int step = 1;

    private void OnPress(bool isDown)
    {
        if (isDown) pager?.Turn(step);
    }
}
