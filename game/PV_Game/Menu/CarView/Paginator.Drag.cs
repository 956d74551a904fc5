using System.Numerics;
using Pitvane.Engine;
using Pitvane.Engine.UI2D;

public sealed partial class Paginator
{
    /// <summary>The strip's press: a drag cycle starts from the current page's rest place.</summary>
    public void StartDrag()
    {
        // A garage that was left takes no drags on its pages.
        if (!isTouchable) return;
        objectStartXPosition = pagePositions[Math.Clamp(actualPage, 0, 2)].X;
        isActive = true;
        _pressStart = Input.MousePosition;
        mouseStartXPosition = _pressStart.X;
        drag = true;
        isTapOnly = true;
        wall?.SceneObject.SetActive(true);
    }

    /// <summary>The strip's release: the snap is due.</summary>
    public void EndDrag()
    {
        drag = false;
        selectingPage = true;
        wall?.SceneObject.SetActive(false);
    }

    /// <summary>While held, the strip follows the pointer sideways.</summary>
    private void FollowDrag(float dx)
    {
        if (!isActive || !isTouchable || moving || Strip is not { } strip) return;
        var p = strip.Transform.LocalPosition;
        strip.Transform.LocalPosition = new Vector3(p.X + dx, p.Y, p.Z);
    }

    protected override void Update()
    {
        if (isTouchable && isActive)
        {
            var touches = Input.State.Touches;
            bool began = Input.GetMouseButtonDown(0) || (touches.Count > 0 && touches[0].Phase == TouchPhase.Began);
            bool ended = Input.GetMouseButtonUp(0) || (touches.Count > 0 && touches[0].Phase == TouchPhase.Ended);
            if (began)
            {
                drag = true;
                isTapOnly = true;
            }
            else if (ended)
            {
                drag = false;
                selectingPage = true;
            }
            // A drag is never a tap: past the tap distance the press only turns pages.
            if (isTapOnly && Vector2.Distance(Input.MousePosition, _pressStart) > maxDiffForTap) isTapOnly = false;
        }
        if (selectingPage && isActive) Snap();
    }

    /// <summary>
    /// The page a release at strip position <paramref name="x"/> lands on, and where the strip goes: past a fifth of
    /// a page it turns one page (never more), overshooting by <see cref="overMove"/> when it has that far to go.
    /// </summary>
    public (int Page, float Target, bool Overshoot, bool SettleLeft) SnapTarget(float x)
    {
        float s = objectStartXPosition;
        float f = (s - x) / pageSize;
        int page = actualPage + (f > 0.2f ? 1 : f < -0.2f ? -1 : 0);
        page = Math.Clamp(page, 0, 2);
        float t;
        if (page == actualPage + 1)
        {
            t = s - pageSize;
            if (MathF.Abs(x - t) > overMove) return (page, t - overMove, true, false);
        }
        else if (page == actualPage - 1)
        {
            t = s + pageSize;
            if (MathF.Abs(x - t) > overMove) return (page, t + overMove, true, true);
        }
        else
        {
            t = s;
            if (x - s > overMove) return (page, s - overMove, true, false);
            if (s - x > overMove) return (page, s + overMove, true, true);
        }
        return (page, t, false, iOSStyleMoveDirection);
    }

    private void Snap()
    {
        if (Strip is not { } strip) return;
        moving = true;
        var p = strip.Transform.LocalPosition;
        var (page, target, overshoot, settleLeft) = SnapTarget(p.X);
        iOSStyleMoveDirection = settleLeft;
        actualPage = page;
        var move = TweenPosition.Begin(strip.SceneObject, MathF.Abs(target - p.X) / movePixerPerSec, new Vector3(target, p.Y, 0f));
        if (overshoot) move.AddOnFinished(finishiOSStyleMove);
        else
        {
            setPageDots();
            moving = false;
        }
        selectingPage = false;
        isActive = false;
        if (isTapOnly)
        {
            isTapOnly = false;
            if (isTouchable) FindOnClickObject(Input.MousePosition);
        }
    }

    /// <summary>The settle after an overshoot: back by the overshoot over a fifth of its time.</summary>
    public void finishiOSStyleMove()
    {
        if (Strip is { } strip)
        {
            var p = strip.Transform.LocalPosition;
            float x = p.X + (iOSStyleMoveDirection ? -overMove : overMove);
            TweenPosition.Begin(strip.SceneObject, overMove * 5f / movePixerPerSec, new Vector3(x, p.Y, 0f));
        }
        setPageDots();
        moving = false;
    }

    public void buttonFinishiOSStyleMove()
    {
        setPageDots();
        moving = false;
    }

    public void selectPage0()
    {
        if (moving || actualPage == 0) return;
        iOSStyleMoveDirection = true;
        selectPage(pagePositions[0].X, 0, true);
    }

    public void selectPage1()
    {
        if (moving || actualPage == 1) return;
        selectPage(pagePositions[1].X, 1, true);
    }

    public void selectPage2()
    {
        if (moving || actualPage == 2) return;
        selectPage(pagePositions[2].X, 2, true);
    }

    /// <summary>Moves the strip to <paramref name="newX"/> at 2.5 times the snap speed; the page changes at once.</summary>
    public void selectPage(float newX, int page, bool button)
    {
        if (Strip is not { } strip) return;
        moving = true;
        var p = strip.Transform.LocalPosition;
        var move = TweenPosition.Begin(strip.SceneObject, MathF.Abs(newX - p.X) / movePixerPerSec / 2.5f, new Vector3(newX, p.Y, 0f));
        move.AddOnFinished(button ? buttonFinishiOSStyleMove : finishiOSStyleMove);
        actualPage = page;
    }

    /// <summary>The tap test: the current page's items in order; the first one under the point acts.</summary>
    public void FindOnClickObject(Vector2 touchPoint)
    {
        var gui = mainMenuGUI;
        if (gui is null) return;
        bool acted = false;
        switch (actualPage)
        {
            case 2:
                var colours = new[] { color1, color2, color3, color4, color5, color6, color7, color8, color9 };
                for (int i = 0; i < colours.Length && !acted; i++)
                    if (Hit(colours[i], touchPoint))
                    {
                        gui.SelectCarColor(i + 1);
                        acted = true;
                    }
                break;
            case 1:
                var paints = new[] { paintjob1, paintjob2, paintjob3, paintjob4 };
                for (int i = 0; i < paints.Length && !acted; i++)
                    if (Hit(paints[i], touchPoint))
                    {
                        gui.SelectPaint(i + 1);
                        acted = true;
                    }
                break;
            default:
                if (Hit(engine, touchPoint)) { gui.tapBuyEngineLevel(); acted = true; }
                else if (Hit(runningGear, touchPoint)) { gui.tapBuyRunningGearLevel(); acted = true; }
                else if (Hit(body, touchPoint)) { gui.tapBuyBodyLevel(); acted = true; }
                break;
        }
        if (acted) ArcadeServices.Sound?.PlayButtonTapSound();
    }

    private bool Hit(UIWidget? item, Vector2 point) => item is not null && item.SceneObject.ActiveInHierarchy && checkHit(item.worldCorners, point);

    /// <summary>Whether a screen point lies within world corners (bounds included); never while the press is held.</summary>
    public bool checkHit(Vector3[] corners, Vector2 point)
    {
        if (drag || corners.Length < 3) return false;
        _camera ??= SceneObject.FindObjectOfType<UICamera>();
        var world = _camera is { } cam ? cam.ScreenToWorldPoint(point) : new Vector3(point, 0f);
        world.Z = corners[0].Z;
        return world.X >= corners[0].X && world.X <= corners[2].X && world.Y >= corners[0].Y && world.Y <= corners[2].Y;
    }
}
