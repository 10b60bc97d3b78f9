/*
 * Turns single axes of the local scale, rotation and position into float properties. The setters
 * marked as observable change the transform first and then pass the value to their own observable
 * with the property's name, through SetScale and SetPosition for single axes. The rotation and
 * two-axis scale setters change the transform only and announce nothing.
 */
using Core.PropertyBindingSystem;

namespace Core.Utilities;

/// <summary>
/// Offers single components of its transform as numbers that binders and events can drive. Values are read from the
/// transform; an observable only remembers the last one written, to decide whether a write is announced.
/// </summary>
public sealed class TransformPropertyExposer : ObservableBehaviour
{
    /// <summary>
    /// Remembers writes through UniformScaleXYZ only; setting a single axis does not update it.
    /// </summary>
    [Stored]
    public FloatObservable uniformScaleXYZ = new();

    [Stored]
    public FloatObservable scaleX = new();

    [Stored]
    public FloatObservable scaleY = new();

    [Stored]
    public FloatObservable scaleZ = new();

    [Stored]
    public FloatObservable localPositionX = new();

    [Stored]
    public FloatObservable localPositionY = new();

    [Stored]
    public FloatObservable localPositionZ = new();

    [ObservableProperty]
    public float UniformScaleXYZ
    {
        // The mean of the three axes: a scale of (1, 2, 3) reads as about 2. Writing that back
        // gives (2, 2, 2), so reading and rewriting flattens an uneven scale.
        get => Vector3.Sum(Transform.LocalScale) * 0.33333334f;
        set
        {
            Transform.LocalScale = new(value);
            uniformScaleXYZ.Set(this, value, nameof(UniformScaleXYZ));
        }
    }

    /// <summary>
    /// Can only be written, since two axes may differ and have no single value to read. Z keeps its
    /// value.
    /// </summary>
    public float UniformScaleXY
    {
        set => Transform.LocalScale = Transform.LocalScale with { X = value, Y = value };
    }

    public float UniformScaleXZ
    {
        set => Transform.LocalScale = Transform.LocalScale with { X = value, Z = value };
    }

    public float UniformScaleYZ
    {
        set => Transform.LocalScale = Transform.LocalScale with { Y = value, Z = value };
    }

    [ObservableProperty]
    public float ScaleX
    {
        get => Transform.LocalScale.X;
        set => SetScale(0, value, scaleX, nameof(ScaleX));
    }

    [ObservableProperty]
    public float ScaleY
    {
        get => Transform.LocalScale.Y;
        set => SetScale(1, value, scaleY, nameof(ScaleY));
    }

    [ObservableProperty]
    public float ScaleZ
    {
        get => Transform.LocalScale.Z;
        set => SetScale(2, value, scaleZ, nameof(ScaleZ));
    }

    public float RotationX
    {
        get => Transform.LocalEuler.X;
        set => SetRotation(0, value);
    }

    public float RotationY
    {
        get => Transform.LocalEuler.Y;
        set => SetRotation(1, value);
    }

    public float RotationZ
    {
        get => Transform.LocalEuler.Z;
        set => SetRotation(2, value);
    }

    [ObservableProperty]
    public float LocalPositionX
    {
        get => Transform.LocalPosition.X;
        set => SetPosition(0, value, localPositionX, nameof(LocalPositionX));
    }

    [ObservableProperty]
    public float LocalPositionY
    {
        get => Transform.LocalPosition.Y;
        set => SetPosition(1, value, localPositionY, nameof(LocalPositionY));
    }

    [ObservableProperty]
    public float LocalPositionZ
    {
        get => Transform.LocalPosition.Z;
        set => SetPosition(2, value, localPositionZ, nameof(LocalPositionZ));
    }

    /// <summary>
    /// The axis is 0, 1 or 2 for X, Y or Z. The whole vector is read, changed in one element and
    /// written back: (1, 1, 1) with axis 1 and value 3 becomes (1, 3, 1).
    /// </summary>
    private void SetScale(int axis, float value, FloatObservable observable, string propertyName)
    {
        Transform.LocalScale = Transform.LocalScale.WithElement(axis, value);
        // Comes after the transform is written, so a listener that reads the property gets the new
        // value.
        observable.Set(this, value, propertyName);
    }

    /// <summary>
    /// Takes no observable, so bindings are not told of a rotation.
    /// </summary>
    private void SetRotation(int axis, float value) =>
        Transform.LocalEuler = Transform.LocalEuler.WithElement(axis, value);

    private void SetPosition(int axis, float value, FloatObservable observable, string propertyName)
    {
        Transform.LocalPosition = Transform.LocalPosition.WithElement(axis, value);
        // If 5 was written last and other code then moved the object to 8, writing 5 again moves
        // it back but is not announced.
        observable.Set(this, value, propertyName);
    }
}
