/*
 * Implements the garage's widget interfaces without any graphics, so that controller tests can see
 * what was asked and in what order. The widgets that log write to one shared Calls list, which
 * makes the order comparable across them, while plain values such as prices or visibility are kept
 * in fields. Fill hands the set to a GarageWidgets. Nothing finishes by itself: callbacks wait
 * until GoOut or FinishHiding is called.
 */
namespace Pitvane.Game.Tests.Menu;

/// <summary>Stand-ins for the garage's widgets (their own Parts come later): each records what it was asked to do.</summary>
public sealed class FakeGarageWidgets
{
    /// <summary>
    /// Entries are only appended here; a test interested in a later phase has to clear the list or
    /// compare positions.
    /// </summary>
    public readonly List<string> Calls = new();

    /// <summary>
    /// GoOut completes at once: it logs and then runs the waiting callbacks in the order they were
    /// added, with no animation between.
    /// </summary>
    public sealed class Popup(List<string> calls) : IBuyPopup
    {
        private readonly List<Action> _finished = new();
        public (string Price, string Title, string Description) Texts;
        public void SetTexts(string price, string title, string description) => Texts = (price, title, description);
        public void ComeIn() => calls.Add("popup in");
        public void GoOut()
        {
            calls.Add("popup out");
            // Copied and cleared before running, so each callback fires once and one that
            // registers another neither disturbs the loop nor runs it in the same pass.
            var run = _finished.ToArray();
            _finished.Clear();
            foreach (var f in run) f();
        }
        public void AddOnFinished(Action callback) => _finished.Add(callback);
    }

    /// <summary>
    /// The name prefixes the log entries, for example "engine in", because three bars share the
    /// list. Price and State keep just the last value set.
    /// </summary>
    public sealed class Bar(string name, List<string> calls) : ITuningBarAnim
    {
        /// <summary>
        /// HideSigns does not run these. The test calls FinishHiding when the signs should be gone,
        /// and can check the state in between.
        /// </summary>
        private readonly List<Action> _hidden = new();
        public string Price = "";
        public TuningBarColor State;
        public void ComeIn(bool now) => calls.Add(name + " in");
        public void SetPrice(string text) => Price = text;
        public void SetColors(TuningBarColor state) => State = state;
        public void HideSigns(bool now) => calls.Add(name + " hide signs");
        public void ShowSigns(bool now) => calls.Add(name + " show signs");
        public void AddOnSignsHidden(Action callback) => _hidden.Add(callback);
        public void FlashLastSign(int delay) => calls.Add(name + " flash");

        /// <summary>The bar reports that its signs are hidden.</summary>
        public void FinishHiding()
        {
            var run = _hidden.ToArray();
            _hidden.Clear();
            foreach (var f in run) f();
        }
    }

    public sealed class View(List<string> calls) : ICarViewContainer
    {
        public bool PurchaseButtonVisible { get; set; }
        /// <summary>
        /// Null means that no level notice is showing; otherwise it is the level the notice names.
        /// </summary>
        public int? UnlockLevel;
        public void ComeIn() => calls.Add("view in");
        public void GoOut() => calls.Add("view out");
        /// <summary>
        /// Visibility is both stored and logged, so a test can check the final state or the order
        /// of the changes.
        /// </summary>
        public void ComeInPurchaseButton() { PurchaseButtonVisible = true; calls.Add("purchase in"); }
        public void GoOutPurchaseButton() { PurchaseButtonVisible = false; calls.Add("purchase out"); }
        public void ShowLevelUnlock(int requiredLevel) => UnlockLevel = requiredLevel;
        public void HideLevelUnlock() => UnlockLevel = null;
    }

    public sealed class Header(List<string> calls) : IHeaderContainer
    {
        public void ComeIn() => calls.Add("header in");
        public void ComeInOptionButton() => calls.Add("option in");
        public void GoOutOptionButton() => calls.Add("option out");
    }

    public sealed class Pager(List<string> calls) : IGaragePager
    {
        /// <summary>
        /// Tests can set Page directly to pretend that the player has swiped; doing so logs
        /// nothing.
        /// </summary>
        public int Page;
        /// <summary>
        /// Starts true, so a false value proves that the controller called SetTouchable. That call
        /// is not logged.
        /// </summary>
        public bool Touchable = true;
        public void selectPage0() { Page = 0; calls.Add("page0"); }
        public int GetActualPage() => Page;
        public void SetTouchable(bool touchable) => Touchable = touchable;
        public void ComeIn() => calls.Add("pager in");
        public void GoOut() => calls.Add("pager out");
    }

    /// <summary>
    /// One class serves both panel interfaces. ShowWidget and ShowPanel write the same text, as do
    /// the two hide methods, so the log shows that a panel appeared but not through which
    /// interface. SetActive changes only the flag.
    /// </summary>
    public sealed class Panel(string name, List<string> calls) : IGarageWidgetPanel, IUpgradePanel
    {
        public bool Active = true;
        public int Upgrades;
        public void ShowWidget() => calls.Add(name + " show");
        public void HideWidget() => calls.Add(name + " hide");
        public void SetActive(bool active) => Active = active;
        public void ShowPanel() => calls.Add(name + " show");
        public void HidePanel() => calls.Add(name + " hide");
        /// <summary>
        /// The upgrade succeeds unconditionally; Upgrades tells how often it was requested.
        /// </summary>
        public bool UpgradeCar()
        {
            Upgrades++;
            return true;
        }
    }

    public sealed class Shine : IPurchaseShine
    {
        public bool On;
        /// <summary>
        /// The two speeds are ignored; only the on or off state is kept.
        /// </summary>
        public void SetEnabled(bool enabled, float waitingSpeed = 5, float animationSpeed = 1) => On = enabled;
    }

    /// <summary>
    /// Logs names only. The now flag is dropped, so instant and animated slides leave the same
    /// entry.
    /// </summary>
    public sealed class Sound(List<string> calls) : IMenuSound
    {
        public void PlayButtonTapSound() => calls.Add("tap");
        public void PlayPopupSound() => calls.Add("popup sound");
        public void PlayGuiComeInSound(bool now) => calls.Add("come in sound");
        public void PlayGuiGoOutSound(bool now) => calls.Add("go out sound");
        public void Play(string name) => calls.Add("play " + name);
    }

    public readonly Popup BuyPopup;
    public readonly Bar Engine, Running, Body;
    public readonly View CarView;
    public readonly Pager Paginator;
    public readonly Panel Main, Upgrade, TuningPage, PaintPage, ColorPage;
    public readonly Shine PurchaseShine = new();

    /// <summary>
    /// The logging widgets must receive this same list; one with a list of its own would vanish
    /// from the order checks.
    /// </summary>
    public FakeGarageWidgets()
    {
        BuyPopup = new Popup(Calls);
        Engine = new Bar("engine", Calls);
        Running = new Bar("running", Calls);
        Body = new Bar("body", Calls);
        CarView = new View(Calls);
        Paginator = new Pager(Calls);
        Main = new Panel("main", Calls);
        Upgrade = new Panel("upgrade", Calls);
        TuningPage = new Panel("tuning page", Calls);
        PaintPage = new Panel("paint page", Calls);
        ColorPage = new Panel("colour page", Calls);
    }

    /// <summary>
    /// The header and the sound have no field here because they hold no state: what they were asked
    /// is visible in Calls alone.
    /// </summary>
    public void Fill(GarageWidgets w)
    {
        w.buyPopup = BuyPopup;
        w.engineBar = Engine;
        w.runningGearBar = Running;
        w.bodyBar = Body;
        w.carView = CarView;
        w.header = new Header(Calls);
        w.pager = Paginator;
        w.mainWidget = Main;
        w.upgradePanel = Upgrade;
        w.tuningPage = TuningPage;
        w.paintPage = PaintPage;
        w.colorPage = ColorPage;
        w.shine = PurchaseShine;
        w.sound = new Sound(Calls);
    }
}
