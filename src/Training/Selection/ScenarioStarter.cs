/*
 * Offers a fixed false for square tabs and an empty start.
 */
using Scenarios.Models;

namespace ScenarioSelection.UI;

internal static class ScenarioStarter
{
    public static bool UseSquareTabs => false;

    public static void Start(Scenario scenario, bool certify) { }
}
