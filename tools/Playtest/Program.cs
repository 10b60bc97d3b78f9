using Engine.Desktop;
using Playtest;

try
{
    return args switch
    {
        ["tour", var folder, .. var options] => TourCommand.Run(folder, options),
        ["bench"] => BenchCommand.Run(),
        _ => Usage(),
    };
}
catch (DesktopUnavailableException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

static int Usage()
{
    Console.Error.WriteLine($"Usage: Playtest {TourCommand.Usage}");
    Console.Error.WriteLine("       Playtest bench");
    return 2;
}
