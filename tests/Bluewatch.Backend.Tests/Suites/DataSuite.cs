/*
 * Exercises the account data API end to end: each test starts its own server, logs in with fresh
 * device ids, and checks both the answers and what a later read returns. An account has one
 * version counter, raised by each accepted write, which clients send back as expectedVersion to
 * detect that another device wrote first. The tests live in an abstract class, so the runner
 * executes them only through the sealed classes at the end, each of which picks a storage engine
 * and, in some cases, the transport. Time is moved by hand through server.Time, so the expiry
 * tests do not wait.
 */
using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>The versioned per-account data: conditional reads and writes, sessions and restarts.</summary>
public abstract class DataSuite : BackendSuite
{
    [SkippableFact]
    public async Task A_new_account_is_at_version_zero_with_no_data()
    {
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var read = await server.Client.ReadAsync(login.Token, 0);

        Assert.Equal(HttpStatusCode.OK, read.Status);
        Assert.Equal(0u, read.Body.GetProperty("version").GetUInt32());
        Assert.Empty(read.Body.GetProperty("data").EnumerateObject());
    }

    /// <summary>
    /// Trace: the two writes take the account from 0 to 1 to 2. A reader that knows version 1 gets
    /// the savegame key, while a reader that knows version 2 gets the same version number and an
    /// empty data object.
    /// </summary>
    [SkippableFact]
    public async Task Writes_raise_the_version_and_reads_return_keys_only_when_the_account_is_newer()
    {
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var first = Documents.Save("device A", 1);
        var second = Documents.Save("device A", 2);

        var written1 = await server.Client.WriteSaveAsync(login.Token, first, expectedVersion: 0);
        var written2 = await server.Client.WriteSaveAsync(login.Token, second, expectedVersion: 1);
        var sinceOld = await server.Client.ReadAsync(login.Token, 1);
        var sinceCurrent = await server.Client.ReadAsync(login.Token, 2);

        Assert.Equal(1u, written1.Body.GetProperty("version").GetUInt32());
        Assert.Equal(2u, written2.Body.GetProperty("version").GetUInt32());
        Assert.Equal(2u, sinceOld.Body.GetProperty("version").GetUInt32());
        var record = sinceOld.Body.GetProperty("data").GetProperty("savegame");
        Assert.Equal(second, record.GetProperty("value").GetString());
        // The key carries its own version, which here equals the account's version because the
        // latest write touched it.
        Assert.Equal(2u, record.GetProperty("version").GetUInt32());
        Assert.Equal(2u, sinceCurrent.Body.GetProperty("version").GetUInt32());
        Assert.Empty(sinceCurrent.Body.GetProperty("data").EnumerateObject());
    }

    /// <summary>
    /// Both devices start from version 0 of one shared account. B writes first and moves it to 1,
    /// so A's write, still expecting 0, must fail and leave B's document in place.
    /// </summary>
    [SkippableFact]
    public async Task A_stale_conditional_write_is_refused_with_the_current_version_and_changes_nothing()
    {
        await using var server = await StartAsync();
        var deviceA = Calls.NewDeviceId();
        var deviceB = Calls.NewDeviceId();
        var a = await server.Client.DeviceLoginAsync(deviceA);
        // The link has to come before B's login: it attaches device B to A's account, so both
        // tokens then address the same data. Without it B would log in to a separate account and
        // no conflict could arise.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.LinkDeviceAsync(a.Token, deviceB, force: true)).Status);
        var b = await server.Client.DeviceLoginAsync(deviceB);
        var fromB = Documents.Save("device B");
        Assert.Equal(HttpStatusCode.OK, (await server.Client.WriteSaveAsync(b.Token, fromB, expectedVersion: 0)).Status);

        var stale = await server.Client.WriteSaveAsync(a.Token, Documents.Save("device A"), expectedVersion: 0);

        Assert.Equal(HttpStatusCode.Conflict, stale.Status);
        Assert.Equal("version_conflict", stale.Code);
        // The refusal carries the current version, so a client learns from the answer itself how
        // far behind it is.
        Assert.Equal(1u, stale.Body.GetProperty("currentVersion").GetUInt32());
        var read = await server.Client.ReadAsync(a.Token, 0);
        Assert.Equal(1u, read.Body.GetProperty("version").GetUInt32());
        Assert.Equal(fromB, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
    }

    /// <summary>
    /// Four devices on one account each do twelve read-then-write rounds in parallel, 48 attempts
    /// in all. How many succeed depends on timing, so the test checks rules that must hold for
    /// whatever set was accepted.
    /// </summary>
    [SkippableFact]
    public async Task Racing_conditional_writes_of_several_devices_never_overwrite_each_other_silently()
    {
        const int devices = 4;
        const int attempts = 12;
        await using var server = await StartAsync();
        var first = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var tokens = new List<string> { first.Token };
        for (var i = 1; i < devices; i++)
        {
            var device = Calls.NewDeviceId();
            await server.Client.LinkDeviceAsync(first.Token, device, force: true);
            tokens.Add((await server.Client.DeviceLoginAsync(device)).Token);
        }
        // The tasks add to this concurrently, so it must be a thread-safe collection. It keeps no
        // useful order, which is why the results are sorted by version afterwards.
        var accepted = new System.Collections.Concurrent.ConcurrentBag<(uint Expected, uint Version, string Document)>();

        await Task.WhenAll(tokens.Select((token, device) => Task.Run(async () =>
        {
            for (var attempt = 0; attempt < attempts; attempt++)
            {
                // The version is read afresh each round, so a device that lost a race catches up
                // instead of failing all its later attempts.
                var seen = (await server.Client.ReadAsync(token, 0)).Body.GetProperty("version").GetUInt32();
                var document = Documents.Save($"device {device}", attempt);
                var answer = await server.Client.WriteSaveAsync(token, document, seen);
                if (answer.Status == HttpStatusCode.OK)
                {
                    accepted.Add((seen, answer.Body.GetProperty("version").GetUInt32(), document));
                }
                else
                {
                    // Losing a race is a normal outcome here, but any other failure, such as a
                    // storage error under contention, fails the test.
                    Assert.Equal("version_conflict", answer.Code);
                }
            }
        })));

        var inOrder = accepted.OrderBy(w => w.Version).ToList();
        // Accepted versions must run 1, 2, 3 and so on without gap or repeat. Two writes accepted
        // on top of the same version would show up here as a duplicate, or in the next check as an
        // expected version that is not exactly one lower.
        Assert.Equal(Enumerable.Range(1, inOrder.Count).Select(v => (uint)v), inOrder.Select(w => w.Version));
        Assert.All(inOrder, w => Assert.Equal(w.Version - 1, w.Expected));
        var final = await server.Client.ReadAsync(first.Token, 0);
        // The stored state must be that of the highest accepted version, which shows that no
        // refused or earlier write replaced it. Indexing from the end needs at least one accepted
        // write.
        Assert.Equal(inOrder[^1].Version, final.Body.GetProperty("version").GetUInt32());
        Assert.Equal(inOrder[^1].Document, final.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
    }

    /// <summary>
    /// Version trace: the old save gives 1, the unconditional save 2, adding notes 3, and deleting
    /// notes 4. A deletion counts as a write and raises the version like any other.
    /// </summary>
    [SkippableFact]
    public async Task An_unconditional_write_always_lands_and_a_null_value_deletes_its_key()
    {
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        await server.Client.WriteSaveAsync(login.Token, Documents.Save("old"), expectedVersion: 0);
        var chosen = Documents.Save("chosen on the conflict screen");

        var resolved = await server.Client.WriteSaveAsync(login.Token, chosen, expectedVersion: null);
        // This body has no expectedVersion property at all, so the write is unconditional. It
        // names only notes, and the savegame key must survive it: a write merges keys and does not
        // replace the whole set.
        var extra = await server.Client.SendAsync(HttpMethod.Put, Calls.TitlePath + "/account/data",
            new { data = new Dictionary<string, string?> { ["notes"] = "x" } }, login.Token);
        var deleted = await server.Client.SendAsync(HttpMethod.Put, Calls.TitlePath + "/account/data",
            new { data = new Dictionary<string, string?> { ["notes"] = null }, expectedVersion = 3 }, login.Token);

        Assert.Equal(2u, resolved.Body.GetProperty("version").GetUInt32());
        Assert.Equal(3u, extra.Body.GetProperty("version").GetUInt32());
        Assert.Equal(4u, deleted.Body.GetProperty("version").GetUInt32());
        var data = (await server.Client.ReadAsync(login.Token, 0)).Body.GetProperty("data");
        Assert.Equal(["savegame"], data.EnumerateObject().Select(p => p.Name));
        Assert.Equal(chosen, data.GetProperty("savegame").GetProperty("value").GetString());
    }

    /// <summary>
    /// The version must fit an unsigned 32-bit number, so 4294967295 is the last one. A write
    /// beyond it has to be refused, because wrapping to 0 would make clients take newer data for
    /// older.
    /// </summary>
    [SkippableFact]
    public async Task The_last_version_the_game_can_hold_is_reached_and_never_wrapped()
    {
        // Held as a long so that it can be passed to SQL and compared with GetInt64 without a sign
        // change or overflow.
        const long lastVersion = uint.MaxValue;
        await using var server = await StartAsync();
        var login = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        // Puts the counter at 4294967294 directly, since reaching it by writes is impractical. The
        // statement has no WHERE clause, which is fine only while this test has a single account.
        await server.ScalarAsync("UPDATE accounts SET data_version = @version", ("version", lastVersion - 1));
        var last = Documents.Save("last");

        var reaching = await server.Client.WriteSaveAsync(login.Token, last, expectedVersion: (uint)(lastVersion - 1));
        // The expected version matches the current one here, so the refusal can only come from the
        // exhausted counter and not from a version conflict. The unconditional write after it must
        // meet the same limit.
        var conditional = await server.Client.WriteSaveAsync(login.Token, Documents.Save("past"), expectedVersion: (uint)lastVersion);
        var unconditional = await server.Client.WriteSaveAsync(login.Token, Documents.Save("past"), expectedVersion: null);

        Assert.Equal(lastVersion, reaching.Body.GetProperty("version").GetInt64());
        foreach (var refused in new[] { conditional, unconditional })
        {
            Assert.Equal((HttpStatusCode.Conflict, "version_exhausted"), (refused.Status, refused.Code));
            Assert.Equal(lastVersion, refused.Body.GetProperty("currentVersion").GetInt64());
        }
        var read = await server.Client.ReadAsync(login.Token, 0);
        Assert.Equal(lastVersion, read.Body.GetProperty("version").GetInt64());
        Assert.Equal(last, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
        Assert.Equal(lastVersion, (await server.Client.AccountAsync(login.Token)).Body.GetProperty("version").GetInt64());
    }

    /// <summary>
    /// B reads before writing anything, so an empty answer shows that A's save does not leak. B's
    /// own write then uses the same key name, and A's value must stay as it was.
    /// </summary>
    [SkippableFact]
    public async Task A_session_token_reaches_only_its_own_account()
    {
        await using var server = await StartAsync();
        var a = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var b = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        await server.Client.WriteSaveAsync(a.Token, Documents.Save("A"), expectedVersion: 0);

        var readByB = await server.Client.ReadAsync(b.Token, 0);
        await server.Client.WriteSaveAsync(b.Token, Documents.Save("B"), expectedVersion: 0);

        Assert.Empty(readByB.Body.GetProperty("data").EnumerateObject());
        Assert.Equal(Documents.Save("A"),
            (await server.Client.ReadAsync(a.Token, 0)).Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
    }

    [SkippableFact]
    public async Task A_session_expires_after_its_lifetime_and_a_new_login_works()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();
        var login = await server.Client.DeviceLoginAsync(device);

        // The first step stops one second short of the lifetime and the second moves two seconds
        // on, to one second past it. The successful read in between must not extend the session,
        // or the later read would still be accepted.
        server.Time.Advance(TestBackend.SessionLifetime - TimeSpan.FromSeconds(1));
        var justBefore = await server.Client.ReadAsync(login.Token, 0);
        server.Time.Advance(TimeSpan.FromSeconds(2));
        var after = await server.Client.ReadAsync(login.Token, 0);
        var relogin = await server.Client.DeviceLoginAsync(device);

        Assert.Equal(HttpStatusCode.OK, justBefore.Status);
        Assert.Equal(HttpStatusCode.Unauthorized, after.Status);
        Assert.Equal("invalid_token", after.Code);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.ReadAsync(relogin.Token, 0)).Status);
    }

    [SkippableFact]
    public async Task An_identity_token_expires()
    {
        await using var server = await StartAsync();
        var idToken = await server.Client.NewIdentityTokenAsync();

        // Only the server's clock moves between issuing the token and its first use, so the
        // refusal can only be due to its age.
        server.Time.Advance(TimeSpan.FromMinutes(11));
        var late = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "local", token = idToken });

        Assert.Equal(HttpStatusCode.Unauthorized, late.Status);
        Assert.Equal("invalid_token", late.Code);
    }

    /// <summary>
    /// State is built up in four forms before the restart (account, identity link, save, session)
    /// and each is then checked through the same client, so anything held only in memory would be
    /// missed.
    /// </summary>
    [SkippableFact]
    public async Task A_restarted_server_keeps_accounts_links_data_and_sessions()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();
        var login = await server.Client.DeviceLoginAsync(device);
        var idToken = await server.Client.NewIdentityTokenAsync("restart.user");
        await server.Client.LinkIdentityAsync(login.Token, idToken, force: false);
        var document = Documents.Save("before restart");
        await server.Client.WriteSaveAsync(login.Token, document, expectedVersion: 0);

        await server.RestartAsync();

        // Uses the session token from before the restart, without a new login, so sessions have to
        // be stored durably.
        var read = await server.Client.ReadAsync(login.Token, 0);
        Assert.Equal(HttpStatusCode.OK, read.Status);
        Assert.Equal(1u, read.Body.GetProperty("version").GetUInt32());
        Assert.Equal(document, read.Body.GetProperty("data").GetProperty("savegame").GetProperty("value").GetString());
        Assert.Equal(login.PlayerId, (await server.Client.DeviceLoginAsync(device)).PlayerId);
        // The password has to match the one NewIdentityTokenAsync used when no password was passed
        // to it.
        var signedInAgain = await server.Client.IdentityTokenAsync("restart.user", "correct horse");
        Assert.Equal(login.PlayerId, (await server.Client.SocialLoginAsync(signedInAgain)).PlayerId);
        // This identity token was issued before the restart, so whatever the server needs to
        // verify its tokens must survive as well.
        Assert.Equal(login.PlayerId, (await server.Client.SocialLoginAsync(idToken)).PlayerId);
    }

    [SkippableFact]
    public async Task Health_answers_ok_once_started()
    {
        await using var server = await StartAsync();

        var health = await server.Client.SendAsync(HttpMethod.Get, "/health");

        Assert.Equal(HttpStatusCode.OK, health.Status);
        Assert.Equal("ok", health.Body.GetProperty("status").GetString());
    }
}

/// <summary>
/// Leaves Transport alone, so the tests run over the transport that the base class chooses.
/// </summary>
public sealed class DataSuiteOnSqlite : DataSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

/// <summary>
/// Repeats the same tests with requests going through a real loopback socket.
/// </summary>
public sealed class DataSuiteOnSqliteOverLoopback : DataSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;

    protected override Transport Transport => Transport.Loopback;
}

/// <summary>
/// Runs the same expectations against PostgreSQL, so both engines must agree on versions, conflicts
/// and limits.
/// </summary>
public sealed class DataSuiteOnPostgres : DataSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}

public sealed class DataSuiteOnPostgresOverLoopback : DataSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;

    protected override Transport Transport => Transport.Loopback;
}
