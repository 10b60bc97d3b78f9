namespace Core.Backend.Login;

/// <summary>A "CountryCodes" list, read from the course or the backend, with its two views.</summary>
public abstract class CountryCodeEntries<TEntry> : List<TEntry>
    where TEntry : CountryCodeEntry
{
    public IEnumerable<TEntry> Preferred => CountryCodeList.Preferred(this, entry => entry.Name);

    public IEnumerable<TEntry> Rest => CountryCodeList.Rest(this, entry => entry.Name);
}
