using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

/// <summary>
/// Builds arcade interface pieces in the house look (for templates and scenes): the atlas and font, sprites,
/// labels, buttons, panels and the invisible In/Out marker widgets of staged movements.
/// </summary>
public static class ArcadeUI
{
    public const string AtlasPath = "PV_Game/UI/ArcadeAtlas";
    public const string FontPath = "PV_Game/UI/ArcadeFont";

    public static UIAtlas Atlas => GameEngine.Current.Resources.Load<UIAtlas>(AtlasPath)
        ?? throw new InvalidOperationException($"The arcade atlas '{AtlasPath}' is not registered.");

    public static UIFont Font => GameEngine.Current.Resources.Load<UIFont>(FontPath)
        ?? throw new InvalidOperationException($"The arcade font '{FontPath}' is not registered.");

    /// <summary>A new object under <paramref name="parent"/> at a local position.</summary>
    public static SceneObject Node(SceneObject parent, string name, float x = 0, float y = 0)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>
    /// An arcade interface root on <paramref name="obj"/>: its design height, at least its design width on tall
    /// windows, and its camera. Where the scene's logical buttons own the keys and the pad, the camera takes touches only.
    /// </summary>
    public static UIRoot Root(SceneObject obj, bool logicalButtons)
    {
        var root = obj.AddComponent<UIRoot>();
        root.manualHeight = ArcadeStyle.RootHeight;
        root.minimumWidth = ArcadeStyle.RootWidth;
        var eye = obj.AddComponent<UICamera>();
        if (logicalButtons)
        {
            eye.useKeyboard = false;
            eye.useController = false;
        }
        return root;
    }

    public static UIPanel Panel(SceneObject parent, string name, int depth)
    {
        var o = Node(parent, name);
        var p = o.AddComponent<UIPanel>();
        p.depth = depth;
        return p;
    }

    /// <summary>The root of a panel template: a panel of that depth.</summary>
    public static SceneObject PanelTemplate(string name, int depth)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<UIPanel>().depth = depth;
        return root;
    }

    /// <summary>
    /// A full-screen night-navy veil that takes every press (a wall), pinned to <paramref name="panel"/>. What it
    /// covers the screen for (<paramref name="popup"/>, the panel when none) is a popup: the keys and the pad keep the
    /// focus inside it.
    /// </summary>
    public static UISprite Dimmer(SceneObject parent, SceneObject panel, int depth = 0, SceneObject? popup = null)
    {
        var d = Sprite(parent, "Dimmer", ArcadeStyle.White1, 720, 1280, 0, 0, depth, ArcadeStyle.Dimmer);
        d.SetAnchor(panel.Transform, -2, -2, 2, 2);
        d.SceneObject.AddComponent<UICollider>();
        popup ??= panel;
        var scope = popup.GetComponent<FocusScope>() ?? popup.AddComponent<FocusScope>();
        scope.depth = Math.Max(scope.depth, depth);
        return d;
    }

    /// <summary>
    /// Makes a pressable control reachable by the keys and the pad: its focus frame is template
    /// <paramref name="frame"/>, and <paramref name="first"/> gives it the focus when its screen opens.
    /// </summary>
    public static GameInputNavigation Focusable(SceneObject control, ButtonSelectedEffect.SelectedEffectType frame = ButtonSelectedEffect.SelectedEffectType.MainMenu_Mission,
        bool first = false)
    {
        var nav = control.GetComponent<GameInputNavigation>() ?? control.AddComponent<GameInputNavigation>();
        nav.buttonEffectType = (int)frame;
        nav.effectType = frame;
        nav.startsSelected = first;
        return nav;
    }

    /// <summary>A logical button of the pad (a shoulder, a trigger, a face button) presses <paramref name="control"/> directly.</summary>
    public static SpecialInputController Shortcut(SceneObject control, GameInputController.ButtunType button)
    {
        if (control.GetComponent<GameInputNavigation>() is null) Focusable(control);
        var s = control.AddComponent<SpecialInputController>();
        s.buttonType = button;
        return s;
    }

    /// <summary>A plain widget: a group, a collider area or a marker.</summary>
    public static UIWidget Widget(SceneObject parent, string name, int w, int h, float x = 0, float y = 0, int depth = 0)
    {
        var o = Node(parent, name, x, y);
        var widget = o.AddComponent<UIWidget>();
        widget.SetDimensions(w, h);
        widget.depth = depth;
        return widget;
    }

    /// <summary>An invisible placeholder whose position and size staged movements read (an In or Out marker).</summary>
    public static UIWidget Marker(SceneObject parent, string name, int w, int h, float x, float y) => Widget(parent, name, w, h, x, y);

    /// <summary>
    /// The In and Out markers of a staged item: invisible sprites of its size, In at its place, Out shifted by
    /// (<paramref name="outX"/>, <paramref name="outY"/>), both beside it under its parent.
    /// </summary>
    public static (UISprite In, UISprite Out) Markers(UIWidget item, float outX, float outY)
    {
        var parent = item.Transform.Parent!.SceneObject;
        var p = item.Transform.LocalPosition;
        UISprite Make(string suffix, float dx, float dy)
        {
            var m = Node(parent, item.SceneObject.Name + suffix, p.X + dx, p.Y + dy).AddComponent<UISprite>();
            m.SetDimensions(item.width, item.height);
            return m;
        }
        return (Make(" In", 0, 0), Make(" Out", outX, outY));
    }

    public static UISprite Sprite(SceneObject parent, string name, string spriteName, int w, int h, float x = 0, float y = 0,
        int depth = 0, Color? color = null, bool sliced = false)
    {
        var o = Node(parent, name, x, y);
        var s = o.AddComponent<UISprite>();
        s.atlas = Atlas;
        s.spriteName = spriteName;
        s.SetDimensions(w, h);
        s.depth = depth;
        s.type = sliced ? UISpriteType.Sliced : UISpriteType.Simple;
        if (color is { } c) s.color = c;
        return s;
    }

    public static UILabel Label(SceneObject parent, string name, string text, int size, int w, int h, float x = 0, float y = 0,
        int depth = 1, Color? color = null, bool bold = false, string? key = null)
    {
        var o = Node(parent, name, x, y);
        var l = o.AddComponent<UILabel>();
        l.font = Font;
        l.fontSize = size;
        l.bold = bold;
        l.SetDimensions(w, h);
        l.depth = depth;
        l.overflowMethod = UILabelOverflow.ShrinkContent;
        l.color = color ?? (Color)ArcadeStyle.White;
        l.effectStyle = UILabelEffect.Shadow;
        l.effectColor = new Color(0, 0, 0, 0.45f);
        l.effectDistance = new Vector2(0, 2);
        l.text = text;
        if (key is not null)
        {
            ArcadeLocalization.EnsureLoaded();
            o.AddComponent<UILocalize>().key = key;
        }
        return l;
    }

    /// <summary>A pressable plate with a centred label (bold, dark on yellow, white on the others).</summary>
    public static UISprite Button(SceneObject parent, string name, string plate, string text, int w, int h, float x = 0, float y = 0,
        int depth = 2, string? key = null)
    {
        var s = Sprite(parent, name, plate, w, h, x, y, depth, sliced: true);
        s.SceneObject.AddComponent<UICollider>();
        Focusable(s.SceneObject);
        var ink = plate == ArcadeStyle.ButtonYellow ? (Color)ArcadeStyle.NightNavy : (Color)ArcadeStyle.White;
        var label = Label(s.SceneObject, "Label", text, ArcadeStyle.HeaderSize, w - 24, h - 16, 0, 2, depth + 1, ink, bold: true, key: key);
        if (plate == ArcadeStyle.ButtonYellow) label.effectStyle = UILabelEffect.None;
        return s;
    }
}
