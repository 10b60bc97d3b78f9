/*
 * Exercises the animated buttons, the completion badge and the privacy policy text one at a time,
 * without the selection menu. Each test starts its own host, adds the component, then moves the
 * pointer or runs time before it reads scale, colour or text. The Ui helpers put a button under a
 * canvas through OnCanvas, and the test hands the root of that tree to the host. The pointer tests
 * create the EventSystem first.
 */
using System.Linq;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Texts;
using Engine.UI.Typesetting;
using ScenarioSelection;
using ScenarioSelection.UI;

namespace Training.Tests.Selection;

public sealed class ButtonTests
{
    /// <summary>
    /// From a size of 1 the button settles at 0.95 while pressed, 1.05 while only hovered and 1
    /// once the pointer has gone. The runs between give the scale time to arrive, so the asserts
    /// read end values.
    /// </summary>
    [Fact]
    public void AnAnimatedButtonGrowsOverThePointerAndShrinksUnderAPress()
    {
        using var host = TestHost.WithFramework();
        EventSystem.Create();
        var button = Ui(new Core.Interaction.PointerInteractable(), new AnimatedButton());
        host.Add(button.Transform.Root.SceneObject);
        host.Step();

        host.Hover(button);
        host.MouseDown(button);
        host.Run(0.2f);
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 0.001f);
        host.MouseUp();
        host.Run(0.3f);
        Assert.Equal(1.05f, button.Transform.LocalScale.X, 0.001f);
        host.Hover(new Vector2(1, 1));
        host.Run(0.3f);
        Assert.Equal(1, button.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void AUIAnimatedButtonScalesFromItsOwnSizeAndForgetsAPressThatLeft()
    {
        using var host = TestHost.WithFramework();
        EventSystem.Create();
        var button = new UIAnimatedButton { hoverColor = Color.Green, clickColor = Color.Blue };
        var image = new Image { Color = Color.White };
        button.TargetGraphic = image;
        Ui(image, button);
        // Set before the button joins the host, so 2 is the size it scales from: hovering gives 2
        // × 1.05 = 2.1 and pressing 2 × 0.975 = 1.95.
        button.Transform.LocalScale = new Vector3(2);
        host.Add(button.Transform.Root.SceneObject);
        host.Step();

        host.Hover(button);
        host.Run(0.3f);
        Assert.Equal((2.1f, Color.Green), (Scale(button), image.Color));
        host.MouseDown(button);
        host.Run(0.1f);
        Assert.Equal((1.95f, Color.Blue), (Scale(button), image.Color));
        // The pointer leaves while the button is still held and the release happens elsewhere, yet
        // size and colour must return to normal.
        host.Hover(new Vector2(1, 1));
        host.MouseUp();
        host.Run(0.3f);
        Assert.Equal((2f, button.normalColor), (Scale(button), image.Color));
    }

    [Fact]
    public void BuildingAUIAnimatedButtonTwiceLeavesOneOfEachPart()
    {
        using var host = TestHost.WithFramework();
        var image = new Image();
        var button = new UIAnimatedButton { TargetGraphic = image, buttonTextString = "Play" };
        host.Add(Ui(image, button).Transform.Root.SceneObject);
        host.Step();

        // Repeated builds must not add parts or compound the colours: 0.315 is 0.3 × 1.05 and
        // 0.2925 is 0.3 × 0.975, the factors the scale uses too.
        button.UpdateButton();
        button.UpdateButton();
        Assert.Equal(0.315f, button.hoverColor.R, 0.0001f);
        Assert.Equal(0.2925f, button.clickColor.R, 0.0001f);
        var names = button.Transform.Children.Select(child => child.SceneObject.Name).ToList();
        Assert.Equal([UIAnimatedButton.ClickableArea, UIAnimatedButton.ContentHolder], names);
        Assert.Equal(FontStyles.UpperCase, button.GetInChildren<Text>()?.Styles);
    }

    [Fact]
    public void ABadgePopsInAndHandsItsPointsOnAfterItsDelay()
    {
        using var host = TestHost.WithFramework();
        var medal = new SceneObject("Medal", new LayoutRect()).With(new Image { Color = Color.Clear });
        var badge = new ScenarioBadge { completedBadge = medal.Transform };
        host.Add(new SceneObject("Badge", new LayoutRect()).With(badge, medal));
        var handed = new List<int>();

        // Completion counts at once, but the points wait out the 1.2 seconds: none at 1.1, 250 at
        // 1.3. By 1.9 the medal, clear at the start, has full size and opacity.
        badge.Score(250, null, 1.2f, handed.Add);
        Assert.True(badge.HasCompleted);
        host.Run(1.1f);
        Assert.Empty(handed);
        host.Run(0.2f);
        Assert.Equal([250], handed);
        host.Run(0.6f);
        Assert.Equal((1f, 1f), (medal.Transform.LocalScale.X, medal.Require<Image>().Color.A));
    }

    [Theory]
    [InlineData("{course}/Company/privacy-policy.txt", true)]
    [InlineData("file:///etc/hostname", false)]
    public void ThePrivacyPolicyIsReadOnlyFromTheWeb(string address, bool isShown)
    {
        var company = EntryGame.Sample("company.json", "{course}/Company/privacy-policy.txt", address);
        using var host = TestHost.Online(practice: new() { CompanyJson = company });
        host.SignIn();
        var text = new Text();
        host.Add(new SceneObject("Policy", new LayoutRect()).With(text, new PrivacyPolicyText()));
        host.Run(1);

        // A refused address leaves the loading text in place and logs the reason, so both signs
        // must agree with the expected outcome.
        Assert.Equal(isShown, text.Content != PrivacyPolicyText.Loading);
        Assert.Equal(isShown, !host.HasLogged("is not a web address"));
    }

    /// <summary>
    /// Rounded because the tuples are compared exactly, with no tolerance for float error.
    /// </summary>
    private static float Scale(Component button) => MathF.Round(button.Transform.LocalScale.X, 3);

    private static T Ui<T>(Graphic ground, T control)
        where T : Component
    {
        OnCanvas(
            new SceneObject("Button", new LayoutRect { SizeDelta = new Vector2(200, 80) }).With(
                ground,
                control
            )
        );
        return control;
    }

    private static Component Ui(Core.Interaction.PointerInteractable interactable, AnimatedButton button)
    {
        OnCanvas(
            new SceneObject("Button", new LayoutRect { SizeDelta = new Vector2(200, 80) }).With(
                new Image(),
                interactable,
                button
            )
        );
        return button;
    }

    // The canvas sizes its own object, so the button is a child of it.
    private static void OnCanvas(SceneObject button) =>
        new SceneObject("Screen", new LayoutRect()).With(new Canvas(), button);
}
