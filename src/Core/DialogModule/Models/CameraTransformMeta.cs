using System.Xml.Serialization;

namespace Core.DialogModule.Models;

/// <summary>A camera pose written with a dialog. Angles are in degrees.</summary>
[XmlRoot("CameraTransform")]
public class CameraTransformMeta
{
    public float XPos { get; set; }

    public float YPos { get; set; }

    public float ZPos { get; set; }

    public float XRot { get; set; }

    public float YRot { get; set; }

    public float ZRot { get; set; }

    public Vector3 GetPosition() => new(XPos, YPos, ZPos);

    public Quaternion GetRotation() => Quaternion.FromEuler(new Vector3(XRot, YRot, ZRot));
}
