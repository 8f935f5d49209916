using System.Globalization;

namespace Bluewatch.Game.Content;

/// <summary>Checks a layout's currency templates: coins, gems and energy, each once, with sane values.</summary>
public static class CurrencyContentValidator
{
    /// <summary>Number of currencies the game knows (ids 0 to 2).</summary>
    public const int CurrencyCount = 3;

    /// <summary>
    /// Shortest regeneration interval in seconds. Halving events may halve it; two seconds keep the halved
    /// interval at one second or more.
    /// </summary>
    public const int MinRegenDuration = 2;

    /// <summary>Throws <see cref="ContentValidationException"/> on the first broken rule.</summary>
    public static void Validate(string file, IReadOnlyList<CurrencyDefinition> currencies)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < currencies.Count; i++)
        {
            var c = currencies[i];
            var entry = string.Create(CultureInfo.InvariantCulture, $"currencies[{i}] (currency {c.id} \"{c.name}\")");
            void Fail(string problem) => throw new ContentValidationException(file, entry, problem);
            if (c.id is < 0 or >= CurrencyCount) Fail("id must be 0 (coins), 1 (gems) or 2 (energy)");
            if (!seen.Add(c.id)) Fail("id is used by an earlier currency");
            if (string.IsNullOrWhiteSpace(c.name)) Fail("name is empty");
            if (string.IsNullOrWhiteSpace(c.icon)) Fail("icon is empty");
            if (c.initialValue < 0) Fail("initialValue must not be negative");
            if (c.maxBalance < 0) Fail("maxBalance must not be negative");
            if (c.regenDuration < 0) Fail("regenDuration must not be negative");
            if (c.regenDuration is > 0 and < MinRegenDuration) Fail($"regenDuration must be 0 (no regeneration) or at least {MinRegenDuration} seconds");
        }
        for (var id = 0; id < CurrencyCount; id++)
            if (!seen.Contains(id)) throw new ContentValidationException(file, "currencies", $"currency id {id} is missing");
    }
}
