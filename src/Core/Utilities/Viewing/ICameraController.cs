using Core.Events;
using Engine.Rendering;

namespace Core.Utilities;

/// <summary>Decides which camera is in use; see <see cref="CameraTracker"/>.</summary>
public interface ICameraController
{
    Camera? CurrentCamera { get; }
    IEngineEvent<Camera> OnCurrentCameraChanged { get; }
}
