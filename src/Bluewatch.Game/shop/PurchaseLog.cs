using System.Text.Json;

namespace Bluewatch.Game.Shop;

/// <summary>
/// The store's local purchase log, kept as a file in the player's data folder: every confirmed purchase, claim and
/// rewarded video, newest last. Free offers read their last claim from it, so their cool-downs run on while the
/// game is closed. It keeps the newest <see cref="MaxRecords"/> lines.
/// </summary>
public sealed class PurchaseLog
{
    /// <summary>File of the log in the data folder.</summary>
    public const string FileName = "purchases.json";

    /// <summary>Most lines kept; older ones are dropped (far older than any cool-down).</summary>
    public const int MaxRecords = 200;

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };
    private readonly List<PurchaseRecord> records = [];

    /// <summary>The lines, oldest first.</summary>
    public IReadOnlyList<PurchaseRecord> Records => records;

    /// <summary>Appends a line, dropping the oldest beyond <see cref="MaxRecords"/>.</summary>
    public void Add(PurchaseRecord record)
    {
        records.Add(record);
        if (records.Count > MaxRecords) records.RemoveRange(0, records.Count - MaxRecords);
    }

    /// <summary>Unix seconds of the newest purchase of an offer from a source, or null when never bought.</summary>
    public long? LastPurchase(OfferSource source, int offerId)
    {
        var name = source.ToString();
        for (var i = records.Count - 1; i >= 0; i--)
        {
            if (records[i].offerId == offerId && records[i].source == name) return records[i].time;
        }
        return null;
    }

    /// <summary>The log as the file holds it.</summary>
    public string ToJson() => JsonSerializer.Serialize(records, Options);

    /// <summary>
    /// Replaces the lines with those of a file's text; a missing or damaged file leaves an empty log (the game then
    /// only forgets free-offer cool-downs) and answers false.
    /// </summary>
    public bool Load(string? json)
    {
        records.Clear();
        if (string.IsNullOrWhiteSpace(json)) return true;
        try
        {
            foreach (var r in JsonSerializer.Deserialize<List<PurchaseRecord>>(json, Options) ?? []) Add(r);
            return true;
        }
        catch (JsonException)
        {
            records.Clear();
            return false;
        }
    }
}
