/*
 * Checks how a theme is found, how its values are looked up by name and how they reach texts,
 * images and controls. Tests that need a particular theme add a ThemeProvider to the host first
 * and then build the themed object with Live, so that the themers find a theme when they start.
 * Later changes come from a new theme, a refresh or pointer input, and the colours are read back
 * from the graphics themselves. The colourizer tests let 0.2 seconds pass first, because those
 * colours are faded in.
 */
using Core.Gui;
using Core.Gui.Theme;
using Engine.Resources;
using Engine.UI;
using Engine.UI.Canvases;
using Engine.UI.Controls;
using Engine.UI.Events;
using Engine.UI.Graphics;
using Engine.UI.Texts;

namespace Core.Tests.Gui;

public sealed class ThemeTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Night", true)]
    [InlineData("DefaultTheme", false)]
    public void TheDefaultIsFoundByNameOrElseWithAWarning(string name, bool warns)
    {
        // Day is added first in both cases. Without an asset called DefaultTheme it is the one
        // picked, with a warning; with one, the name wins over the order.
        BuiltInResources.Add("Day", new ThemeAsset { Name = "Day" });
        BuiltInResources.Add(name, new ThemeAsset { Name = name });
        Assert.Equal(warns ? "Day" : name, ThemeProvider.Instance.Name);
        Assert.Equal(warns, host.HasLogged("using as fallback"));
    }

    [Fact]
    public void NamesMatchWithoutSpacesOrCaseAndByKind()
    {
        host.Add(
            new ThemeProvider
            {
                themeAsset = new ThemeAsset { customColors = [new("Primary Color", Color.Red)] },
            }
        );
        // The custom entry has the same name once spaces and case are ignored, but the theme's own
        // white primary colour takes precedence over its red.
        Assert.Equal(Color.White, ThemeProvider.GetColor("primarycolor"));
        Assert.Equal(2, ThemeProvider.GetInt("Header  Size  Increment"));
        // Only spaces are dropped: the tab stays in the name, nothing matches and the result is 0.
        Assert.Equal(0, ThemeProvider.GetInt("Header\tSize Increment"));
        // Title names a text size, as the themer test below uses it, so asking for it as a colour
        // finds nothing and gives Clear.
        Assert.Equal(Color.Clear, ThemeProvider.GetColor("Title"));
    }

    [Fact]
    public void ThemersAndTheirClonesFollowAChangeOfTheme()
    {
        host.Add(new ThemeProvider { themeAsset = new ThemeAsset() });
        var states = new SelectableThemer { colors = { pressedColor = { ElementName = "Brand" } } };
        var original = Live(
            new Text(),
            new Button(),
            states,
            new GraphicThemer { StyleName = "Brand" },
            new TextSizeThemer { StyleName = "Title" }
        );
        var copy = original.Clone(original.Transform);
        // Brand does not exist in this theme yet, so the text keeps its white, while Title already
        // sets the size to 32.
        Assert.Equal((Color.White, 32), (copy.Require<Text>().Color, copy.Require<Text>().FontSize));

        new ThemeAsset { customColors = [new("Brand", Color.Red)] }.UseTheme();
        Assert.Equal(Color.Red, copy.Require<Text>().Color);
        // Only the pressed state was bound to Brand; the other states must still equal the
        // defaults.
        Assert.Equal(ColorBlock.Default with { Pressed = Color.Red }, copy.Require<Button>().Colors);
    }

    [Theory]
    [InlineData(true, 0.8f)]
    [InlineData(false, 0.5f)]
    public void AThemedElementFollowsWhicheverThemeExistsUntilDestroyed(bool isLegacy, float grey)
    {
        host.Add(new ThemeProvider { themeAsset = new ThemeAsset() });
        // When a Theme is present as well, the element takes its grey of 0.8; with the provider
        // alone it gets 0.5.
        if (isLegacy)
            host.Add(new Theme { elements = [new() { type = ThemeElementType.AccentColor }] });
        var (image, element) = (
            new Image(),
            new ThemedElement { themeType = ThemeElementType.AccentColor, brightness = Brightness.Dark }
        );
        Live(image, element);
        host.Step();
        Assert.True(image.Color.IsNear(new Color(grey, grey, grey)));

        // A destroyed element must no longer listen: refreshing both kinds of theme leaves the red
        // set by hand.
        element.DestroyNow();
        image.Color = Color.Red;
        Theme.Instance.UpdateTheme();
        ThemeProvider.Instance.RefreshTheme();
        Assert.Equal(Color.Red, image.Color);
    }

    [Fact]
    public void ColourizersShowThePressAndGiveTheTintBack()
    {
        EventSystem.Create();
        var (face, other, control) = (
            new Image(),
            new Image { Tint = Color.Green },
            new Selectable { Transition = ControlTransition.None }
        );
        // A multiplier of 0 applied directly would wipe the colour out, yet full red is expected
        // below.
        var colors = ColorBlock.Default with { Pressed = Color.Red, Multiplier = 0 };
        var multi = new InteractionGraphicColorizerMulti { Colors = colors, graphicTargets = [other] };
        Live(
            new Canvas(),
            face,
            control,
            multi,
            new InteractionGraphicColorizer { Colors = colors, targetSelectable = control },
            new SceneObject("Other", new LayoutRect()).With(other)
        );
        host.Step();
        // The press lands on the child and has to reach the control above it, where both
        // colourizers sit.
        host.MouseDown("Other");
        host.Run(0.2f);
        Assert.Equal((Color.Red, Color.Red), (face.Tint, other.Tint));

        // Two ways out of the pressed state: the disabled colourizer returns the green it found,
        // while the other one stays active and shows the control's disabled colour.
        multi.IsEnabled = control.IsInteractable = false;
        host.MouseUp();
        host.Run(0.2f);
        Assert.Equal((colors.Disabled, Color.Green), (face.Tint, other.Tint));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0.5f)]
    public void AToggleThatIsOnShowsItsOwnColour(bool isInteractable, float alpha)
    {
        var (image, toggle) = (new Image(), new Toggle { IsInteractable = isInteractable });
        Live(image, toggle, new InteractionToggleColorizer { toggle = toggle, graphicTargets = [image] });
        toggle.IsOn = true;
        host.Run(0.2f);
        Assert.True(image.Color.IsNear(Color.Blue.WithAlpha(alpha)));
    }

    /// <summary>
    /// Puts the elements on one scene object, so that themers find the graphic or control they work
    /// on beside them.
    /// </summary>
    private SceneObject Live(params ReadOnlySpan<SceneElement> elements) =>
        host.Add(new SceneObject("Themed", new LayoutRect()).With(elements));
}
