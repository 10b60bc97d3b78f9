using Engine.Desktop;
using Engine.Platform;
using Engine.Storage;
using Game;

try
{
    Application.CommandLine = Environment.GetCommandLineArgs();
    CredentialStore.MayUseKeyring = true;
    using var log = LogFile.Open();
    using var host = new DesktopHost();
    host.Play(DunmarrowGame.Package());
    return 0;
}
catch (DesktopUnavailableException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
