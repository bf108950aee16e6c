using Skyrift.Engine;

namespace Skyrift.Missions;

/// <summary>Where one nation fights: the countries it attacks and those it defends (the first is its home).</summary>
public sealed class NationCampaign : Component
{
    /// <summary>Objects with a <see cref="Country"/> where the nation attacks.</summary>
    public List<GameObject> attackRegions = new();
    /// <summary>Objects with a <see cref="Country"/> where the nation defends; the first is the home country.</summary>
    public List<GameObject> defendRegions = new();

    public Country? GetOurCountry() => defendRegions.Count > 0 ? CountryOf(defendRegions[0]) : null;

    public List<Country?> GetOurCounties() => new() { GetOurCountry() };

    /// <summary>The first country with the id, defended ones first; the home country when none has it.</summary>
    public Country? GetCountryByID(int id)
    {
        foreach (var c in GetProtectCountries().Concat(GetAttackCountries()))
            if (c != null && c.countryID == id) return c;
        return GetOurCountry();
    }

    /// <summary>The attack countries in order, an empty entry where an object has no country.</summary>
    public List<Country?> GetAttackCountries() => attackRegions.Select(CountryOf).ToList();

    public List<Country?> GetProtectCountries() => defendRegions.Select(CountryOf).ToList();

    public Country? GetAttackCountry() => Draw(attackRegions);

    public Country? GetProtectCountry() => Draw(defendRegions);

    /// <summary>A uniform draw among the entries that carry a country; none when no entry does.</summary>
    static Country? Draw(List<GameObject> list)
    {
        var countries = list.Select(CountryOf).OfType<Country>().ToList();
        return countries.Count == 0 ? null : countries[Rng.Range(0, countries.Count)];
    }

    static Country? CountryOf(GameObject? go) => go ? go!.GetComponent<Country>() : null;
}
