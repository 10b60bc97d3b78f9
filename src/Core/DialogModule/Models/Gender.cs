namespace Core.DialogModule.Models;

/// <summary>Chooses the look of a character that is created for a role.</summary>
public enum Gender
{
    Male,
    Female,
}
