namespace Core.AI.Tasks;

/// <summary>The distances, in metres, at which a walk counts as over.</summary>
public static class AIConstants
{
    public const float NavigationStoppingDistance = 0.4f;
    public const float NavigationShortestStoppingDistanceAllowed = 0.1f;
}
