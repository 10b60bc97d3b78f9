namespace _Zembl.Scripts.Microgames.MinigamePin;

/// <summary>Where pins take their exercises from.</summary>
public enum MinigameSelectionStyle
{
    Container,
    All,
}
