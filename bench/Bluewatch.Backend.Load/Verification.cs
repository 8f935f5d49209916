/*
 * Compares the ledgers of a load run with two views of its result: what the server answers over
 * HTTP and what the tables hold. Both checks rest on one rule: a player's accepted writes are
 * numbered 1, 2, 3 and so on without gaps, so the last version equals the number of writes.
 * Findings go to the shared ProblemLog as a lost write, a document on the wrong account or a plain
 * note, and checking then carries on. Both methods expect the writers to have stopped.
 */
using System.Data.Common;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace Bluewatch.Backend.Load;

/// <summary>Checks after a run that every accepted write is accounted for and every document sits on its own account.</summary>
public static class Verification
{
    /// <summary>Checks what each player's devices were told against the versions and what the server now returns.</summary>
    public static async Task CheckAnswersAsync(HttpClient client, string title, IReadOnlyList<Ledger> ledgers, LoadSettings settings,
        ProblemLog problems)
    {
        foreach (var ledger in ledgers)
        {
            var writes = ledger.InVersionOrder();
            for (var i = 0; i < writes.Count; i++)
            {
                var write = writes[i];
                // In version order, entry i must carry version i + 1. Versions 1, 2, 2 report the
                // third entry, which should be 3; after a gap, as in 1, 3, 4, the entries behind
                // it are reported as well.
                if (write.Version != i + 1)
                {
                    // Two accepted writes with one version: one of them was overwritten without anyone being told.
                    problems.LostWrite($"{ledger.PlayerId}: accepted write {i + 1} of {writes.Count} got version {write.Version}");
                }
                else if (write.ExpectedVersion != write.Version - 1)
                {
                    // The number fits, but the write named a base other than its direct
                    // predecessor: version 5 written over 3 means that version 4 was replaced
                    // unseen.
                    problems.LostWrite($"{ledger.PlayerId}: version {write.Version} was written over version {write.ExpectedVersion}");
                }
            }
            var expectedA = settings.Writes;
            // Integer division: 100 writes with a conflict every 7 expect 14 from device B.
            // ConflictEvery must not be zero.
            var expectedB = settings.Writes / settings.ConflictEvery;
            if (writes.Count(w => w.Device == "A") != expectedA || writes.Count(w => w.Device == "B") != expectedB)
            {
                problems.Note($"{ledger.PlayerId}: {writes.Count} writes accepted, {expectedA + expectedB} expected");
            }
            using var request = new HttpRequestMessage(HttpMethod.Get, $"/v1/titles/{title}/account/data?since=0");
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", ledger.Token);
            using var answer = await client.SendAsync(request);
            if (answer.StatusCode != HttpStatusCode.OK)
            {
                problems.Note($"{ledger.PlayerId}: final read answered {(int)answer.StatusCode}");
                continue;
            }
            var body = await answer.Content.ReadFromJsonAsync<JsonElement>();
            var version = body.GetProperty("version").GetUInt32();
            // A missing savegame record gives a null stamp instead of an exception; the comparison
            // below reports it as lost if a write had been accepted.
            var stamp = body.GetProperty("data").TryGetProperty("savegame", out var record)
                ? SaveDocuments.ReadStamp(record.GetProperty("value").GetString()!) : null;
            // Null when nothing was accepted, in which case just the owner of the document is
            // checked.
            var last = writes.Count > 0 ? writes[^1] : null;
            // Ownership is tested first, because another player's document may also differ in
            // device or sequence and would then be reported as a lost write.
            if (stamp is not null && stamp.PlayerId != ledger.PlayerId)
            {
                problems.WrongAccount($"{ledger.PlayerId} holds a document of {stamp.PlayerId}");
            }
            else if (last is not null && (version != last.Version || stamp is null || stamp.Device != last.Device || stamp.Sequence != last.Sequence))
            {
                problems.LostWrite($"{ledger.PlayerId}: holds {stamp?.Device}{stamp?.Sequence} at version {version}, last accepted was {last.Device}{last.Sequence} at {last.Version}");
            }
        }
    }

    /// <summary>Checks the tables themselves: one account per player, each stored document on the account it names.</summary>
    public static async Task CheckStorageAsync(DbConnection connection, IReadOnlyList<Ledger> ledgers, ProblemLog problems)
    {
        // Player ids must be unique, as ToDictionary throws on a duplicate.
        var byPlayer = ledgers.ToDictionary(l => l.PlayerId, StringComparer.Ordinal);
        await using var command = connection.CreateCommand();
        // The LEFT JOIN keeps accounts without a savegame row and gives nulls for them, which the
        // IsDBNull test below relies on. Moving the key filter into a WHERE clause would drop
        // those accounts from the result.
        command.CommandText =
            """
            SELECT a.id, a.data_version, d.data_value, d.data_version
            FROM accounts a LEFT JOIN user_data d ON d.account_id = a.id AND d.data_key = 'savegame'
            """;
        await using var reader = await command.ExecuteReaderAsync();
        var accounts = 0;
        while (await reader.ReadAsync())
        {
            accounts++;
            var account = reader.GetString(0);
            var accountVersion = reader.GetInt64(1);
            if (!byPlayer.TryGetValue(account, out var ledger))
            {
                problems.Note($"account {account} belongs to no player");
                continue;
            }
            if (reader.IsDBNull(2))
            {
                problems.LostWrite($"{account} has no stored document");
                continue;
            }
            var stamp = SaveDocuments.ReadStamp(reader.GetString(2));
            if (stamp is null || stamp.PlayerId != account)
            {
                problems.WrongAccount($"the row of {account} holds a document of {stamp?.PlayerId ?? "nobody"}");
            }
            // Three numbers must agree: after 12 accepted writes, the document row and the account
            // both stand at version 12. This runs even after a wrong-account finding, so one row
            // can yield two problems.
            if (reader.GetInt64(3) != accountVersion || accountVersion != ledger.InVersionOrder().Count)
            {
                problems.LostWrite($"{account}: stored at version {reader.GetInt64(3)}, account at {accountVersion}, {ledger.InVersionOrder().Count} writes accepted");
            }
        }
        if (accounts != ledgers.Count)
        {
            problems.Note($"{accounts} accounts stored for {ledgers.Count} players");
        }
    }
}
