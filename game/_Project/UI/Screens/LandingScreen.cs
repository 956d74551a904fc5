using Mireth.Project.Defines;
using Mireth.Project.Modes;
using Mireth.Project.UI.Controls;
using Mireth.Tolvane.UI.Experimental;
using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.UI.Screens;

/// <summary>
/// The home screen. Until the full home page arrives it shows the title and one button per section; each pushes
/// its page from its resource path, and race day hands over to the arcade game.
/// </summary>
public class LandingScreen : View
{
    /// <summary>A section button: the page it pushes (empty for race day) and the section it enters.</summary>
    public struct SectionButton
    {
        public Button? button;
        public string screenPath;
        public TopMenuBarSections section;
    }

    internal SectionButton[] _sections = Array.Empty<SectionButton>();
    [NotCopied] private Action[]? _handlers;

    protected override void OnViewCreate()
    {
        base.OnViewCreate();
        _handlers = new Action[_sections.Length];
        for (int i = 0; i < _sections.Length; i++)
        {
            var entry = _sections[i];
            _handlers[i] = () => OnSectionClicked(entry);
            entry.button?.OnClick.AddListener(_handlers[i]);
        }
    }

    protected override void OnViewDestroy()
    {
        if (_handlers is not null)
        {
            for (int i = 0; i < _sections.Length && i < _handlers.Length; i++)
                if (_sections[i].button.IsAlive()) _sections[i].button!.OnClick.RemoveListener(_handlers[i]);
        }
        base.OnViewDestroy();
    }

    protected override void OnEnableInput(bool enabled)
    {
        foreach (var s in _sections)
            if (s.button is not null) s.button.Interactable = enabled;
    }

    protected override void OnFocusChanged(bool hasFocus) => InputEnabled = hasFocus;

    internal void OnSectionClicked(SectionButton entry)
    {
        ControlSounds.Click();
        var gc = GameController.Instance;
        gc.CurrentActiveAppSection = entry.section;
        if (entry.section == TopMenuBarSections.RACE_DAY)
        {
            gc.ModeManager?.ChangeMode<PVGameMode>();
            return;
        }
        var page = gc.GetAsset<View>("MenuModeGroup", entry.screenPath);
        if (page is not null) gc.ViewManager?["Screens"]?.Push(page);
    }
}
