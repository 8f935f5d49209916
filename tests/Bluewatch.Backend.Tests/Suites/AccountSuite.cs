/*
 * Tests device logins, social logins, linking and unlinking over HTTP, with one set of tests run
 * against several pairings of storage engine and transport. The abstract class holds the tests,
 * and the sealed classes at the end only pick the engine and, for two of them, loopback transport,
 * so each test runs once per sealed class. Each test starts its own server through StartAsync, so
 * expected row counts can be exact. Ownership of a device or identity is mostly proved by logging
 * in again and comparing PlayerId, not by the link call's answer alone.
 */
using System.Net;
using Bluewatch.Backend.Tests.Infrastructure;

namespace Bluewatch.Backend.Tests.Suites;

/// <summary>Logins, account creation and links, as the game's login flows use them.</summary>
public abstract class AccountSuite : BackendSuite
{
    /// <summary>
    /// Logs in twice with one device id: the account must be the same while the token differs,
    /// because each login opens its own session. The last login uses another id, which rules out a
    /// backend that hands one account to everybody.
    /// </summary>
    [SkippableFact]
    public async Task A_new_device_creates_an_account_and_a_returning_device_finds_it()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();

        var first = await server.Client.DeviceLoginAsync(device);
        var again = await server.Client.DeviceLoginAsync(device);

        Assert.True(first.NewlyCreated);
        Assert.False(again.NewlyCreated);
        Assert.Equal(first.PlayerId, again.PlayerId);
        Assert.NotEqual(first.Token, again.Token);
        Assert.NotEqual(first.PlayerId, (await server.Client.DeviceLoginAsync(Calls.NewDeviceId())).PlayerId);
    }

    /// <summary>
    /// With createAccount false an unknown device must get 404. The row count then shows that the
    /// refused login did not leave an account behind.
    /// </summary>
    [SkippableFact]
    public async Task A_device_login_without_create_finds_no_account_and_makes_none()
    {
        await using var server = await StartAsync();

        var answer = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/device",
            new { deviceId = Calls.NewDeviceId(), createAccount = false });

        Assert.Equal(HttpStatusCode.NotFound, answer.Status);
        Assert.Equal("account_not_found", answer.Code);
        Assert.Equal(0, await server.CountRowsAsync("accounts"));
    }

    /// <summary>
    /// The same device id is used in two titles and must lead to two accounts, so the device lookup
    /// has to include the title.
    /// </summary>
    [SkippableFact]
    public async Task Each_title_keeps_its_own_accounts()
    {
        await using var server = await StartAsync();
        var device = Calls.NewDeviceId();

        var here = await server.Client.DeviceLoginAsync(device);
        var there = await server.Client.DeviceLoginAsync(device, title: TestBackend.OtherTitle);
        var unknown = await server.Client.SendAsync(HttpMethod.Post, "/v1/titles/nosuchtitle/login/device", new { deviceId = device });

        Assert.True(there.NewlyCreated);
        Assert.NotEqual(here.PlayerId, there.PlayerId);
        Assert.Equal("title_not_found", unknown.Code);
        // A session belongs to the title that issued it. The other title exists and the token is
        // live, yet the answer must be 401.
        var crossTitle = await server.Client.SendAsync(HttpMethod.Get, $"/v1/titles/{TestBackend.OtherTitle}/account", token: here.Token);
        Assert.Equal(HttpStatusCode.Unauthorized, crossTitle.Status);
    }

    /// <summary>
    /// The second token is requested for "ANN" after the user was made as "ann", so the test passes
    /// only if user names match without regard to case and the account hangs on the user, not on
    /// the token text. The password given here has to equal the one NewIdentityTokenAsync uses when
    /// it gets none.
    /// </summary>
    [SkippableFact]
    public async Task A_social_login_creates_an_account_once_and_then_finds_it()
    {
        await using var server = await StartAsync();
        var idToken = await server.Client.NewIdentityTokenAsync("ann");

        var created = await server.Client.SocialLoginAsync(idToken);
        var found = await server.Client.SocialLoginAsync(await server.Client.IdentityTokenAsync("ANN", "correct horse"));

        Assert.True(created.NewlyCreated);
        Assert.False(found.NewlyCreated);
        Assert.Equal(created.PlayerId, found.PlayerId);
    }

    /// <summary>
    /// Walks through a change of device: the account of the old device gets an identity, the
    /// identity is used to sign in, and that session links the new device. From then on a plain
    /// device login on the new device must reach the old account.
    /// </summary>
    [SkippableFact]
    public async Task Social_sign_in_on_a_new_device_then_forced_device_link_leads_that_device_to_the_account()
    {
        await using var server = await StartAsync();
        var oldDevice = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var idToken = await server.Client.NewIdentityTokenAsync();
        // Asserted during set-up because without this link the social login below would make a new
        // account, and the failure would appear far from its cause.
        Assert.Equal(HttpStatusCode.OK, (await server.Client.LinkIdentityAsync(oldDevice.Token, idToken, force: true)).Status);

        var newDevice = Calls.NewDeviceId();
        var social = await server.Client.SocialLoginAsync(idToken);
        var link = await server.Client.LinkDeviceAsync(social.Token, newDevice, force: true);

        Assert.False(social.NewlyCreated);
        Assert.Equal(oldDevice.PlayerId, social.PlayerId);
        Assert.Equal(HttpStatusCode.OK, link.Status);
        Assert.Equal(oldDevice.PlayerId, (await server.Client.DeviceLoginAsync(newDevice)).PlayerId);
    }

    /// <summary>
    /// Covers the refusal first and the move second, on the same server, so that the forced link
    /// starts from the state which the refused one must have left unchanged.
    /// </summary>
    [SkippableFact]
    public async Task A_device_of_another_account_links_only_with_force_and_then_moves()
    {
        await using var server = await StartAsync();
        var deviceOfB = Calls.NewDeviceId();
        var a = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        var b = await server.Client.DeviceLoginAsync(deviceOfB);

        var refused = await server.Client.LinkDeviceAsync(a.Token, deviceOfB, force: false);
        Assert.Equal(HttpStatusCode.Conflict, refused.Status);
        Assert.Equal("already_linked", refused.Code);
        // The refused link must not have touched the device, so it still leads to B.
        Assert.Equal(b.PlayerId, (await server.Client.DeviceLoginAsync(deviceOfB)).PlayerId);

        var moved = await server.Client.LinkDeviceAsync(a.Token, deviceOfB, force: true);
        Assert.Equal(HttpStatusCode.OK, moved.Status);
        Assert.True(moved.Body.GetProperty("movedFromOtherAccount").GetBoolean());
        Assert.Equal(a.PlayerId, (await server.Client.DeviceLoginAsync(deviceOfB)).PlayerId);
        // Two devices are A's own from its first login and the one just moved.
        Assert.Equal(2, (await server.Client.AccountAsync(a.Token)).Body.GetProperty("linkedDevices").GetInt32());
        // The move must take the row away from B and not add a second owner, so B is left with no
        // device.
        Assert.Equal(0L, Convert.ToInt64(await server.ScalarAsync("SELECT COUNT(*) FROM devices WHERE account_id = @b", ("b", b.PlayerId))));
        // The session B got before the move must stop working too; otherwise the device's former
        // account would stay reachable with the old token.
        Assert.Equal(HttpStatusCode.Unauthorized, (await server.Client.AccountAsync(b.Token)).Status);
    }

    /// <summary>
    /// Force matters only when a link would take something from another account. Linking the
    /// account's own device again succeeds as a repeat instead of answering 409.
    /// </summary>
    [SkippableFact]
    public async Task Linking_a_free_device_or_the_own_device_needs_no_force()
    {
        await using var server = await StartAsync();
        var own = Calls.NewDeviceId();
        var a = await server.Client.DeviceLoginAsync(own);

        var free = await server.Client.LinkDeviceAsync(a.Token, Calls.NewDeviceId(), force: false);
        var same = await server.Client.LinkDeviceAsync(a.Token, own, force: false);

        Assert.Equal(HttpStatusCode.OK, free.Status);
        Assert.False(free.Body.GetProperty("movedFromOtherAccount").GetBoolean());
        Assert.Equal(HttpStatusCode.OK, same.Status);
    }

    /// <summary>
    /// The identity counterpart of the device move. The owner is created by the social login
    /// itself, and the same idToken is then used throughout, so only the stored link decides which
    /// account it leads to.
    /// </summary>
    [SkippableFact]
    public async Task An_identity_of_another_account_links_only_with_force_and_then_moves()
    {
        await using var server = await StartAsync();
        var idToken = await server.Client.NewIdentityTokenAsync();
        var owner = await server.Client.SocialLoginAsync(idToken);
        var other = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());

        var refused = await server.Client.LinkIdentityAsync(other.Token, idToken, force: false);
        Assert.Equal(HttpStatusCode.Conflict, refused.Status);
        Assert.Equal("already_linked", refused.Code);
        Assert.Equal(owner.PlayerId, (await server.Client.SocialLoginAsync(idToken)).PlayerId);

        var moved = await server.Client.LinkIdentityAsync(other.Token, idToken, force: true);
        Assert.Equal(HttpStatusCode.OK, moved.Status);
        Assert.True(moved.Body.GetProperty("movedFromOtherAccount").GetBoolean());
        Assert.Equal(other.PlayerId, (await server.Client.SocialLoginAsync(idToken)).PlayerId);
    }

    /// <summary>
    /// An account holds one identity per provider, so here the conflict comes from the account's
    /// own earlier link and not from another account. Without force it is refused, and with force
    /// the second identity takes the place of the first.
    /// </summary>
    [SkippableFact]
    public async Task A_second_identity_of_the_same_provider_replaces_the_first_only_with_force()
    {
        await using var server = await StartAsync();
        var first = await server.Client.NewIdentityTokenAsync();
        var second = await server.Client.NewIdentityTokenAsync();
        var account = await server.Client.SocialLoginAsync(first);

        var refused = await server.Client.LinkIdentityAsync(account.Token, second, force: false);
        var replaced = await server.Client.LinkIdentityAsync(account.Token, second, force: true);

        Assert.Equal("already_linked", refused.Code);
        Assert.Equal(HttpStatusCode.OK, replaced.Status);
        Assert.Equal(account.PlayerId, (await server.Client.SocialLoginAsync(second)).PlayerId);
        // The replaced identity must be free again, so logging in with it makes a new account.
        // This check comes last because it adds that account.
        Assert.True((await server.Client.SocialLoginAsync(first)).NewlyCreated);
    }

    /// <summary>
    /// Unlinking can be repeated: the second call also returns a body, with "unlinked" false
    /// because nothing was left to remove. The account itself stays usable through its device
    /// session.
    /// </summary>
    [SkippableFact]
    public async Task Unlinking_removes_the_identity_and_a_second_unlink_reports_nothing_removed()
    {
        await using var server = await StartAsync();
        var idToken = await server.Client.NewIdentityTokenAsync();
        var account = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
        Assert.Equal(HttpStatusCode.OK, (await server.Client.LinkIdentityAsync(account.Token, idToken, force: false)).Status);
        var path = Calls.TitlePath + "/account/links/social/local";

        var unlinked = await server.Client.SendAsync(HttpMethod.Delete, path, token: account.Token);
        var again = await server.Client.SendAsync(HttpMethod.Delete, path, token: account.Token);

        Assert.True(unlinked.Body.GetProperty("unlinked").GetBoolean());
        Assert.False(again.Body.GetProperty("unlinked").GetBoolean());
        Assert.Empty((await server.Client.AccountAsync(account.Token)).Body.GetProperty("linkedProviders").EnumerateArray());
        // The token still verifies after the unlink but no longer points at an account, so this
        // login must create a different one.
        var relogin = await server.Client.SocialLoginAsync(idToken);
        Assert.True(relogin.NewlyCreated);
        Assert.NotEqual(account.PlayerId, relogin.PlayerId);
    }

    /// <summary>
    /// Separates two refusals: a provider the server cannot verify is a bad request (400), while a
    /// token that fails verification for a supported provider is unauthorized (401). Neither may
    /// leave an account behind.
    /// </summary>
    [SkippableFact]
    public async Task Providers_without_a_verifier_and_unverifiable_tokens_are_refused()
    {
        await using var server = await StartAsync();

        var facebook = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "facebook", token = "EAAB..." });
        var forged = await server.Client.SendAsync(HttpMethod.Post, Calls.TitlePath + "/login/social", new { provider = "local", token = "a.b.c" });

        Assert.Equal(HttpStatusCode.BadRequest, facebook.Status);
        Assert.Equal("provider_not_supported", facebook.Code);
        Assert.Equal(HttpStatusCode.Unauthorized, forged.Status);
        Assert.Equal("invalid_token", forged.Code);
        Assert.Equal(0, await server.CountRowsAsync("accounts"));
    }

    /// <summary>
    /// Sends both link calls at once, so a server that checks for an owner and then writes in
    /// separate steps could answer OK twice. One run may miss the bad timing, hence the repeated
    /// trials, each with fresh accounts and a fresh device.
    /// </summary>
    [SkippableFact]
    public async Task Two_accounts_linking_one_new_device_at_once_are_never_both_told_it_is_theirs()
    {
        await using var server = await StartAsync();
        for (var trial = 0; trial < RaceTrials; trial++)
        {
            var a = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
            var b = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
            var device = Calls.NewDeviceId();

            // Task.WhenAll returns results in the order of its arguments, so answers[0] belongs to
            // A. AssertOneWinner relies on that.
            var answers = await Task.WhenAll(
                server.Client.LinkDeviceAsync(a.Token, device, force: false), server.Client.LinkDeviceAsync(b.Token, device, force: false));

            var winner = AssertOneWinner(answers, a, b);
            // With createAccount false this check cannot make an account for the device itself,
            // should the winner's link not have been stored.
            Assert.Equal(winner.PlayerId, (await server.Client.DeviceLoginAsync(device, createAccount: false)).PlayerId);
        }
    }

    /// <summary>
    /// The same race for an identity: one token is offered by two accounts, and the later social
    /// login must lead to the account that was told OK.
    /// </summary>
    [SkippableFact]
    public async Task Two_accounts_linking_one_new_identity_at_once_are_never_both_told_it_is_theirs()
    {
        await using var server = await StartAsync();
        for (var trial = 0; trial < RaceTrials; trial++)
        {
            var a = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
            var b = await server.Client.DeviceLoginAsync(Calls.NewDeviceId());
            var idToken = await server.Client.NewIdentityTokenAsync();

            var answers = await Task.WhenAll(
                server.Client.LinkIdentityAsync(a.Token, idToken, force: false), server.Client.LinkIdentityAsync(b.Token, idToken, force: false));

            var winner = AssertOneWinner(answers, a, b);
            Assert.Equal(winner.PlayerId, (await server.Client.SocialLoginAsync(idToken)).PlayerId);
        }
    }

    /// <summary>
    /// Trials per race test. More trials raise the chance of hitting the bad timing and lengthen
    /// the run.
    /// </summary>
    private const int RaceTrials = 20;

    /// <summary>
    /// Requires exactly one OK and one Conflict, in either order. Sorting puts OK (200) before
    /// Conflict (409), so answers of 409 and 200 pass, while 200 and 200 fail. The caller must pass
    /// A's answer first, since the winner is read from answers[0].
    /// </summary>
    private static Login AssertOneWinner(Answer[] answers, Login a, Login b)
    {
        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.Conflict], answers.Select(x => x.Status).Order());
        Assert.Contains(answers, x => x.Code == "already_linked");
        return answers[0].Status == HttpStatusCode.OK ? a : b;
    }
}

/// <summary>
/// Leaves Transport alone, so the tests run with the one BackendSuite supplies.
/// </summary>
public sealed class AccountSuiteOnSqlite : AccountSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;
}

public sealed class AccountSuiteOnSqliteOverLoopback : AccountSuite
{
    protected override StorageEngine Engine => StorageEngine.Sqlite;

    protected override Transport Transport => Transport.Loopback;
}

/// <summary>
/// Runs the same tests on PostgreSQL, whose handling of simultaneous writes differs from SQLite's,
/// which matters most for the two race tests.
/// </summary>
public sealed class AccountSuiteOnPostgres : AccountSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;
}

public sealed class AccountSuiteOnPostgresOverLoopback : AccountSuite
{
    protected override StorageEngine Engine => StorageEngine.PostgreSql;

    protected override Transport Transport => Transport.Loopback;
}
