using System.Numerics;
using Pitvane.Engine;

public sealed partial class CarSelection
{
    /// <summary>The per-frame step: announce a finished selection, fade, follow buttons, drags, flicks and snaps.</summary>
    public void FrameStep()
    {
        if (just_has_been_selected)
        {
            just_has_been_selected = false;
            var tuning = GetSelectedCarTuning();
            if (tuning is not null) CarSelectedEvent?.Invoke(tuning);
            var finished = onFinishedCarSelection;
            onFinishedCarSelection = new List<Action>();
            foreach (var callback in finished) callback();
        }
        if (animAction == animActions.FadeOut || animAction == animActions.FadeIn)
        {
            FadeStep();
            return;
        }
        if (cars.Count == 0) return;
        var k = CarUnderCamera();
        if (!isTouchable)
        {
            if (selecting) SelectCar(k);
            if (force_selecting >= 0 && force_selecting != selected) TurnToForced(k);
            return;
        }
        if (enabled) FollowPointer();
        else if (force_selecting >= 0)
        {
            if (force_selecting == selected) force_selecting = -1;
            else TurnToForced(k);
        }
        else if (Speed != 0f)
        {
            MoveCamera(Speed);
            if (CarUnderCamera() != selected)
            {
                cameraspeed = MathF.Max(100f, MathF.Abs(Speed) * degree);
                Speed = 0f;
                selecting = true;
            }
        }
        else if (selecting) SelectCar(k);
        if (Input.GetMouseButtonUp(0))
        {
            dragging = false;
            cameraspeed = 100f;
        }
    }

    private void TurnToForced(int k)
    {
        if (k != force_selecting) cameraspeed = 100f;
        SelectCar(force_selecting);
    }

    /// <summary>The finger is down on the carousel: a whole screen width of drag turns it by 1.1 car spacings.</summary>
    private void FollowPointer()
    {
        force_selecting = -1;
        selecting = true;
        var pointer = new Vector3(Input.MousePosition, 0f);
        // The press may have reached the touch area after this frame's down edge: a held pointer starts the drag too.
        if (Input.GetMouseButtonDown(0) || (!dragging && Input.GetMouseButton(0)))
        {
            dragging = true;
            touch = pointer;
            touch_delta = Vector3.Zero;
        }
        if (Input.GetMouseButtonUp(0))
        {
            dragging = false;
            touch_delta = Vector3.Zero;
            cameraspeed = 100f;
        }
        if (!dragging) return;
        touch_delta = touch - pointer;
        touch = pointer;
        var width = Math.Max(1, Screen.Width);
        MoveCamera(degree * touch_delta.X / width);
    }

    /// <summary>Covers (<see cref="animActions.FadeOut"/>) or uncovers the 3D scene, at once or 0.03 a frame.</summary>
    public void FadeTo(animActions a, bool now)
    {
        if (now)
        {
            if (a == animActions.FadeOut) actualAlpha = 1f;
            else if (a == animActions.FadeIn) actualAlpha = 0f;
            animAction = animActions.None;
            WriteAlpha();
            return;
        }
        animAction = a;
    }

    private void FadeStep()
    {
        var step = 0.01f * animationSpeed;
        if (animAction == animActions.FadeIn)
        {
            actualAlpha = MathF.Max(0f, actualAlpha - step);
            if (actualAlpha <= 0f) animAction = animActions.None;
        }
        else
        {
            actualAlpha = MathF.Min(1f, actualAlpha + step);
            if (actualAlpha >= 1f) animAction = animActions.None;
        }
        WriteAlpha();
    }

    private void WriteAlpha()
    {
        var material = alphaQuad.IsAlive() ? alphaQuad!.GetComponent<Renderer>()?.SharedMaterial : null;
        WriteQuadAlpha(material, actualAlpha);
    }

    /// <summary>Sets "_Alpha" of a quad material that has it, and its colour's alpha, which the plain shader draws.</summary>
    public static void WriteQuadAlpha(Material? material, float alpha)
    {
        if (material is null || !material.HasProperty(AlphaProperty)) return;
        material.SetFloat(AlphaProperty, alpha);
        var c = material.Color;
        material.Color = new Color(c.r, c.g, c.b, alpha);
    }
}
