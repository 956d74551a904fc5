using Pitvane.Engine;
using Pitvane.Engine.UI;

namespace Mireth.Project.Customizer;

/// <summary>Switches the camera orbit on when the pointer goes down on this area and off when it leaves it.</summary>
public sealed class CustomizerCameraControlEnabler : Behaviour, IPointerDownHandler, IPointerExitHandler
{
    public CarCustomizerCameraControl? _cameraControl;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_cameraControl.IsAlive()) _cameraControl!.IsRunning = true;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (_cameraControl.IsAlive()) _cameraControl!.IsRunning = false;
    }
}
