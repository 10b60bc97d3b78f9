namespace Core;

/// <summary>Shows something that depends on the language. Register it with the <see cref="Localizer"/>.</summary>
public interface ILocalizable
{
    void Localize();
}
