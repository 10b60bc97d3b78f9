/*
 * Pins down the conventions of the engine's rotations, transforms, angle smoothing and colour
 * parsing with worked values. Angles are in degrees, forward is +Z, and positive pitch looks down.
 * The rotation and colour tests are plain calculations, while the reparenting and smoothing tests
 * also start a TestHost, one to catch a logged error and the other to step frames.
 */
namespace Engine.Tests.Geometry;

public sealed class GeometryTests
{
    /// <summary>
    /// Pitch 330 is 30 degrees upwards, so y is sin 30 = 0.5, and yaw 180 makes z -cos 30 = -0.866.
    /// The second row looks straight down, and the last shows that roll leaves the direction alone.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(330, 180, 0, 0, 0.5f, -0.8660254f)]
    [InlineData(0, 270, 45, -1, 0, 0)]
    public void EulerAnglesPointAndReadBack(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var rotation = Quaternion.FromEuler(pitch, yaw, roll);
        Assert.True((rotation * Vector3.Forward).IsNear(new(x, y, z)));
        Assert.True(
            Vector3.Distance(new(pitch, yaw, roll), rotation.Euler) < 0.01f,
            rotation.Euler.ToString()
        );
        // A direction carries no roll, so only the forward vector can be compared here, not the
        // angles.
        Assert.True((Quaternion.Looking(new(x, y, z)) * Vector3.Forward).IsNear(new(x, y, z)));
    }

    [Fact]
    public void ReparentingKeepsTheWorldPoseAndANonNumberIsRefused()
    {
        using var host = new TestHost();
        var parent = SceneObject
            .Create(
                "Parent",
                new Transform
                {
                    LocalPosition = new(1, 2, 3),
                    LocalEuler = new(0, 90, 0),
                    LocalScale = new(2),
                }
            )
            .Transform;
        // The child stands 2 along world X from the parent. The parent's yaw of 90 makes that its
        // forward and its scale of 2 halves the distance, so the local position becomes (0, 0, 1).
        var child = SceneObject.Create("Child", new Transform { LocalPosition = new(3, 2, 3) }).Transform;

        child.SetParent(parent);
        Assert.True(
            child.LocalPosition.IsNear(Vector3.Forward)
                && child.Forward.IsNear(Vector3.Forward)
                && child.WorldScale.IsNear(Vector3.One)
        );

        // Cleared first, so that a true value at the end can only come from the parent's move.
        child.HasChanged = false;
        parent.Position = Vector3.Zero;
        host.ExpectError("not a number");
        // The bad position is logged and dropped. The parent stays at zero, which leaves the child
        // at (2, 0, 0).
        parent.Position = new(float.NaN);
        Assert.True(child.HasChanged && child.Position.IsNear(new(2, 0, 0)));
    }

    [Fact]
    public void SmoothingTakesTheShortWayAndNeverOvershoots()
    {
        using var host = new TestHost();
        // From 350 to 10 the short way is 20 degrees upwards, so the angle runs on to 370 and is
        // not wrapped. The velocity is carried from call to call and must live outside the loop.
        var (angle, velocity) = (350f, 0f);
        for (var frame = 0; frame < 120; frame++)
        {
            host.Step();
            angle = Scalar.SmoothDampAngle(angle, 10, ref velocity, 0.2f);
            Assert.InRange(angle, 350, 370.001f);
        }
        Assert.Equal(370, angle, 0.01);
    }

    /// <summary>
    /// Short forms double each digit, so #f808 becomes FF880088, and a missing alpha means FF. A
    /// null marks text that must be refused: five digits, or hex without its #.
    /// </summary>
    [Theory]
    [InlineData("#f80", "FF8800FF")]
    [InlineData("#f808", "FF880088")]
    [InlineData("#3B2A3F", "3B2A3FFF")]
    [InlineData("#3B2A3F80", "3B2A3F80")]
    [InlineData("Teal", "008080FF")]
    [InlineData("grey", "808080FF")]
    [InlineData("LightGrey", "D3D3D3FF")]
    [InlineData("#12345", null)]
    [InlineData("3B2A3F", null)]
    public void HtmlColoursParse(string text, string? hex) =>
        Assert.Equal(hex, Color.TryParseHtml(text, out var color) ? color.ToHex(withAlpha: true) : null);
}
