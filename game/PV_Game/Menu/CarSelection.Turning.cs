using System.Numerics;
using Pitvane.Engine;

public sealed partial class CarSelection
{
    /// <summary>Wraps the camera's angle into [0, 360] and places and turns the camera for <paramref name="cameraDeg"/>.</summary>
    public void SetNewCameraPosition(float cameraDeg)
    {
        camera_deg = CarRing.Normalize(camera_deg);
        if (Menu3DCamera is null) return;
        var rel = cameraParams?.relativePos ?? Menu3DCaneraParams.DefaultRelativePos;
        var pitch = cameraParams?.angle ?? Menu3DCaneraParams.DefaultAngle;
        var t = Menu3DCamera.Transform;
        t.Position = CarRing.CameraPosition(r, cameraDeg, rel);
        var tv = OnTv;
        t.EulerAngles = new Vector3(pitch, CarRing.CameraHeading(cameraDeg, tv), tv ? CarRing.TvCameraRoll : 0f);
    }

    /// <summary>Turns every car so the one under the camera faces it and the others turn away over one spacing.</summary>
    public void UpdateCarRotations()
    {
        for (int i = 0; i < cars.Count; i++)
        {
            var model = cars[i].shop_car;
            if (model is null) continue;
            model.Transform.EulerAngles = new Vector3(0f, CarRing.CarHeading(i, degree, camera_deg), 0f);
        }
    }

    /// <summary>A drag or flick step: at most 5 degrees a frame.</summary>
    public void MoveCamera(float speed)
    {
        Speed = Math.Clamp(speed * 1.1f, -5f, 5f);
        camera_deg += Speed;
        SetNewCameraPosition(camera_deg);
        MoveMarker(CarUnderCamera());
        UpdateCarRotations();
    }

    /// <summary>One step of the turn towards car <paramref name="i"/>, the shorter way round; arrives without overshooting.</summary>
    public void SelectCar(int i)
    {
        var difference = CarRing.Shortest(degree * i - camera_deg);
        var step = Time.DeltaTime * cameraspeed;
        var direction = MathF.Sign(difference);
        var arrives = MathF.Abs(difference) <= step
            || (i == 0 && (camera_deg + direction * step > 360f || camera_deg + direction * step < 0f));
        if (arrives)
        {
            selected = i;
            just_has_been_selected = true;
            camera_deg = degree * i;
            ArcadeLog.Log("selected car " + i);
            MoveMarker(i);
            selecting = false;
        }
        else camera_deg += direction * step;
        SetNewCameraPosition(camera_deg);
        MoveMarker(CarUnderCamera());
        cameraspeed = MathF.Max(cameraspeed, 1f);
        UpdateCarRotations();
    }

    /// <summary>The selection marker sits on dot <paramref name="i"/>.</summary>
    private void MoveMarker(int i)
    {
        if (pageDotSelection is null || i < 0 || i >= pageDots.Count) return;
        pageDotSelection.Transform.Position = pageDots[i].Transform.Position;
    }
}
