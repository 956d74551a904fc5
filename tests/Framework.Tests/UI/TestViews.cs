/*
 * Supplies the views and the cleanup counter that the stack tests plug in. RecordingView turns its
 * hooks and events into ordered log text, while the other types record progress values, count
 * calls or only fill in required overrides.
 */
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;

namespace Pitvane.Framework.Tests.UI;

/// <summary>A view that writes every hook and event into a shared log.</summary>
public class RecordingView : View
{
    /// <summary>The log of the running test (copies of a template must write to the same one).</summary>
    [ThreadStatic] public static List<string>? SharedLog;

    /// <summary>
    /// Set on a template before Push; the pushed copy carries the value and reads it in
    /// OnViewStart.
    /// </summary>
    public bool CloseAtOnceOnStart;

    /// <summary>
    /// Gives entries such as "A.Input(True)"; with no log set they are dropped.
    /// </summary>
    private void Add(string s) => SharedLog?.Add($"{SceneObject.Name.Replace("(Clone)", "")}.{s}");

    protected override void OnViewCreate()
    {
        Add("Create");
        // The exclamation mark tells an event, "A.Opening!", from the hook, "A.OnOpening".
        Opening += _ => Add("Opening!");
        Opened += _ => Add("Opened!");
        Closing += _ => Add("Closing!");
        Closed += _ => Add("Closed!");
    }

    protected override void OnViewStart()
    {
        Add("Start");
        if (CloseAtOnceOnStart) Close(true);
    }

    protected override void OnViewDestroy() => Add("Destroy");
    protected override void OnEnableInput(bool enabled) => Add($"Input({enabled})");
    protected override void OnFocusChanged(bool hasFocus) => Add($"Focus({hasFocus})");
    /// <summary>
    /// Logged when a push or pop closes the view, not when its own Close(false) does.
    /// </summary>
    public override void PreCloseCleanup() => Add("PreCloseCleanup");
    protected override void OnOpening() => Add("OnOpening");
    protected override void OnOpened() => Add("OnOpened");
    protected override void OnClosing() => Add("OnClosing");
    protected override void OnClosed() => Add("OnClosed");
}

public sealed class RecordingOverlay : OverlayScreen
{
    protected override void OnEnableInput(bool enabled) { }
    protected override void OnFocusChanged(bool hasFocus) { }
}

public sealed class ProgressView : View
{
    public readonly List<float> Progress = new();
    public void SetProgress(float p) => Progress.Add(p);
    protected override void OnEnableInput(bool enabled) { }
    protected override void OnFocusChanged(bool hasFocus) { }
}

public sealed class CountingCleanup : ITextureCleanup
{
    public int Calls;
    public void DestroyTexturesAndSprites() => Calls++;
}
