using Core;
using Quenlit;

namespace Game.Screens.Developer;

/// <summary>
/// Tells the log when a developer screen's style sheet could not be read, so that an author who finds the screen in
/// the kit's colours knows why, and which file to put back.
/// </summary>
public sealed class DeveloperSheetWarning : Component
{
    private PackagedFilesCssSource? source;

    protected override void WhenEnabled()
    {
        source = Get<PackagedFilesCssSource>();
        if (source is not null)
            source.ReadFailed += Warn;
    }

    protected override void WhenDisabled()
    {
        if (source is not null)
            source.ReadFailed -= Warn;
    }

    private void Warn(string reason) =>
        PlatformLog.Warning(
            $"The developers' style sheet {source?.PackagedFilePath} could not be read ({reason}); "
                + "its screens keep the kit's colours until it is back.",
            this
        );
}
