/*
 * Passes reads and writes straight through to the rectangle and keeps no copy, so other code may
 * change the same figures at any time. The methods repeat the properties for callers that can bind
 * only to a method, and the callback forms answer before they return.
 */
using Core.Extension;
using Engine.UI;

namespace Core.Gui;

/// <summary>Offers single figures of its rectangle to events and bindings.</summary>
public sealed class UiRectWrapper : UiComponent
{
    public LayoutRect UiRect => Rect;

    public float ScaleX
    {
        get => Rect.LocalScale.X;
        // Replaces one axis and carries the other two over.
        set => Rect.LocalScale = Rect.LocalScale with { X = value };
    }

    public float ScaleY
    {
        get => Rect.LocalScale.Y;
        set => Rect.LocalScale = Rect.LocalScale with { Y = value };
    }

    public float ScaleZ
    {
        get => Rect.LocalScale.Z;
        set => Rect.LocalScale = Rect.LocalScale with { Z = value };
    }

    public float Width
    {
        get => Rect.GetWidth();
        set => Rect.SetWidth(value);
    }

    public float RotationZ
    {
        get => Rect.Euler.Z;
        // Sets the whole rotation, so turns about x and y go back to 0.
        set => Rect.Rotation = Quaternion.FromEuler(0, 0, value);
    }

    public float GetScaleX() => ScaleX;

    public void GetScaleX(Action<float> callback) => callback(ScaleX);

    public void SetScaleX(float scale) => ScaleX = scale;

    public float GetScaleZ() => ScaleZ;

    public void SetScaleZ(float scale) => ScaleZ = scale;

    /// <summary>
    /// Reads x alone, so a scale of 2 by 3 is reported as 2.
    /// </summary>
    public float GetUniformScaleXY() => ScaleX;

    public void SetUniformScaleXY(float scale) => ScaleX = ScaleY = scale;

    public void GetRotationZ(Action<float> callback) => callback(RotationZ);

    public void SetRotationZ(float degreeAngle) => RotationZ = degreeAngle;
}
