/*
 * Checks how a label turns a token into text: the token is looked up, put into the format string
 * and then capitalised. A second token that exists nowhere shows the fallback.
 */
using System.Linq;
using Core.Events;
using Core.Events.Notifications;
using Core.Extension;
using Core.Gui;
using Core.Gui.Animation;
using Core.Gui.Components;
using Core.Gui.Layouts;
using Core.Gui.Primitives;
using Core.Tests.Gui;
using Core.Utilities;
using Engine.Imaging;
using Engine.Inputs;
using Engine.UI.Texts;

namespace Core.Tests.Gui.Localized;

public sealed class LocalizedTextTests : GuiTest
{
    [Fact]
    public void ALocalizedTextIsFormattedAndShowsAMissingTokenRaw()
    {
        // As the login does; until then capitals follow the system's locale.
        App.State.Language = "english";
        SampleCourse.LoadTexts();
        var label = Put(
            new LocalizedUIText
            {
                token = "version",
                mobileToken = "absent",
                formatString = "{0}:",
                toUpper = true,
            },
            "Label",
            new Text()
        );
        Assert.Equal("VERSION:", label.Text);
        Host.ExpectError("Token gone not found");
        Host.ExpectError("Missing tokens: 'gone' and 'absent'");
        // With neither "gone" nor the mobile token found, the token itself is shown. It skips the
        // format, hence no colon, but is still capitalised.
        label.SetToken("gone");
        Assert.Equal("GONE", label.Text);
    }
}
