/*
 * Checks player accounts from device sign-in and e-mail registration to remembered tokens,
 * password recovery, Apple tokens and login limits, and the form in which addresses and secrets
 * are stored. Apart from the checks of SmtpSender and Addresses, a test starts a server with Serve
 * on a Postgres or SQLite store, talks to it through Client objects and compares the codes or
 * values that come back. Time is the inherited Clock, moved forward instead of waited for. Where
 * old rows matter, the test opens the database itself, stops the schema at an early step, fills it
 * and closes it before calling Serve.
 */
using System.Data.Common;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Dapper;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using static Vexmar.Protocol.BackendErrorCode;

namespace Vexmar.Server.Tests;

public sealed class AccountTests(LocalPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// The capital A counts: tests sign in with a lower-case spelling and still expect this
    /// account, while the stored address keeps its capital.
    /// </summary>
    const string Email = "Ada@example.org", Password = "correct horse";

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_device_account_that_is_registered_can_be_reached_from_another_device(Store store)
    {
        var server = await Serve(store);
        // The first two joins name the same device, so the second must find the account that the
        // first one made. The third names none and plays as a different player.
        var (first, again, other) = (await Client.Join(server, "device"), await Client.Join(server, "device"), await Client.Join(server));
        Assert.Equal((true, false, first.Id), (first.Connection.Login!.NewlyCreated, again.Connection.Login!.NewlyCreated, again.Id));

        await first.Send(new LinkEmail(Email, Password, "ada"));
        // An empty id asks about the caller, who sees the address. The same question put by
        // another player under the first one's id is answered, but with no address in it.
        Assert.Equal(Email, (await first.Send(new GetAccountInfo(""))).Email);
        Assert.Null((await other.Send(new GetAccountInfo(first.Id))).Email);

        // The second address is free, so the refusal comes from the account already having one.
        // The two refusals after it are about the address, which counts as taken in another case
        // too.
        Assert.Equal(AccountAlreadyLinked, await first.ErrorOf(new LinkEmail("second@example.org", Password, "ada")));
        Assert.Equal(EmailAddressNotAvailable, await other.ErrorOf(new LinkEmail("ada@EXAMPLE.org", Password, "eve")));
        Assert.Equal(EmailAddressNotAvailable, await other.ErrorOf(new RegisterAccount(Email, Password)));
        Assert.Equal(InvalidEmailAddress, await other.ErrorOf(new RegisterAccount("Eve <eve@example.org>", Password)));
        Assert.Equal(InvalidPassword, await other.ErrorOf(new RegisterAccount("eve@example.org", "short")));
        // An unknown address and a wrong password give the same code, so a caller cannot tell from
        // it which of the two was wrong.
        Assert.Equal(InvalidEmailOrPassword, await other.ErrorOf(new LoginWithEmail("eve@example.org", Password)));
        Assert.Equal(InvalidEmailOrPassword, await other.ErrorOf(new LoginWithEmail(Email, "wrong horse")));

        Assert.Equal(first.Id, (await other.Send(new LoginWithEmail("ada@example.org", Password))).PlayerId);
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task A_remembered_sign_in_outlasts_its_session_until_it_is_revoked(Store store)
    {
        var client = new Client(await Serve(store));
        var login = await client.Send(new RegisterAccount(Email, Password));
        // A session's secret is a token as well, but not one to sign in with: the two kinds must
        // not stand in for each other.
        Assert.Equal(InvalidEmailOrPassword, await client.ErrorOf(new LoginWithToken(login.Session)));

        // Thirty-one days outlive the session but not the remember token. The dead session shows
        // as ConnectionError, and signing in with the token gives the same client a working
        // session again.
        Clock.Now += TimeSpan.FromDays(31);
        Assert.Equal(ConnectionError, await client.ErrorOf(new GetTime()));
        await client.Send(new LoginWithToken(login.RememberToken!));
        // Exact equality holds because the server tells the time from the test's Clock and not
        // from the machine's.
        Assert.Equal(Clock.Now.UtcDateTime, (await client.Send(new GetTime())).Utc);

        await client.Send(new RevokeToken(login.RememberToken!));
        Assert.Equal(InvalidEmailOrPassword, await client.ErrorOf(new LoginWithToken(login.RememberToken!)));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task The_mailed_link_resets_the_password_once_and_signs_everybody_out(Store store)
    {
        using var mail = new MailServer();
        using var browser = new HttpClient();
        var client = new Client(await Serve(store, mail.Settings));
        var login = await client.Send(new RegisterAccount(Email, Password));
        // Registering sends a mail of its own. It has to be taken here, or the next call to Next
        // would hand over this one in place of the recovery mail.
        Assert.Equal(HttpStatusCode.OK, await MailServer.Confirm(await mail.Next()));

        await client.Send(new SendRecoveryMail(Wire.DefaultTitleId, Email));
        // The link is the first run of characters without a space that starts with http. Opening
        // it yields a form, and the token to post back is read out of that form's field.
        var link = Regex.Match((await mail.Next()).TextBody!, @"http\S+").Value;
        var token = Regex.Match(await browser.GetStringAsync(link), """name="token" value="(.+?)">""").Groups[1].Value;
        // The same token is posted three times. A password that is too short is refused without
        // using the token up, the next one succeeds and spends it, and the third finds it gone.
        Assert.Equal(HttpStatusCode.BadRequest, await Submit("tiny"));
        Assert.Equal(HttpStatusCode.OK, await Submit("new password"));
        Assert.Equal(HttpStatusCode.Gone, await Submit("yet another"));

        // The reset must end what was handed out before it: the running session, the remember
        // token and the old password fail in turn, and then the new password works.
        Assert.Equal(ConnectionError, await client.ErrorOf(new GetTime()));
        Assert.Equal(InvalidEmailOrPassword, await client.ErrorOf(new LoginWithToken(login.RememberToken!)));
        Assert.Equal(InvalidEmailOrPassword, await client.ErrorOf(new LoginWithEmail(Email, Password)));
        await client.Send(new LoginWithEmail(Email, "new password"));

        async Task<HttpStatusCode> Submit(string password) =>
            (await browser.PostAsync(link, new FormUrlEncodedContent([new("token", token), new("password", password)]))).StatusCode;
    }

    /// <summary>
    /// Each case breaks one condition and keeps the other. In the first the authority is configured
    /// but the server offers no TLS; in the second TLS is offered but no authority is given, so
    /// nothing vouches for the certificate.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public async Task No_mail_goes_to_a_server_without_TLS_or_with_an_untrusted_certificate(bool offersTls, bool isTrusted)
    {
        using var mail = new MailServer(offersTls);
        var sender = new SmtpSender(
            new() { Host = "127.0.0.1", Port = mail.Port, From = Email, Authority = isTrusted ? mail.Authority : null });

        // The two cases may fail with different exceptions, so the type is left open. The check on
        // Received then shows that the failure came before the message was handed over.
        await Assert.ThrowsAnyAsync<Exception>(() => sender.Send(Email, "Subject", "Secret"));
        Assert.Empty(mail.Received);
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Sessions_stored_before_tokens_were_numbered_stay_valid_and_the_oldest_still_goes_first(Store store)
    {
        // Listed from oldest to newest, because the index of a secret becomes its age below.
        string[] stored = ["oldest", "older", "newest"];
        var player = 0L;
        using (var db = store == Store.Postgres
            ? (DbConnection)new Npgsql.NpgsqlConnection(DatabaseIn(store))
            : new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseIn(store)}"))
        {
            db.Open();
            // Stopping after three steps leaves the tokens table in its older layout, so the
            // server started below has to carry these rows forward itself.
            Schema.Migrate(db, store == Store.Postgres, steps: 3);
            player = db.ExecuteScalar<long>("INSERT INTO players (display_name) VALUES ('') RETURNING id");
            // The hash is taken of the device name with its prefix, which is how the joins as
            // "phone" below arrive at this same player.
            db.Execute("INSERT INTO identities VALUES (@hash, @player)", new { hash = Tokens.Hash("device:phone"), player });
            var expires = Clock.Now.Add(Tokens.LifeOf(TokenKind.Session)).ToUnixTimeSeconds();
            // These rows carry no number, so their order shows only in the expiry: with three
            // secrets they get the usual expiry less 3, 2 and 1 seconds, the oldest ending first.
            foreach (var (secret, age) in stored.Select((secret, age) => (secret, age)))
            {
                db.Execute(
                    "INSERT INTO tokens VALUES (@hash, @player, 0, @expires)",
                    new { hash = Tokens.Hash(secret), player, expires = expires - stored.Length + age });
            }
        }

        // The limit is four, one more than is stored. The first login fills it and the second goes
        // over by one, so exactly one session has to make way.
        var server = await Serve(store, $"--SessionsPerPlayer={stored.Length + 1}");
        var logins = new[] { await Client.Join(server, "phone"), await Client.Join(server, "phone") };
        // These connections are given the stored secrets directly. Logging in would create further
        // sessions and push out more of the old ones.
        var sessions = stored.Select(secret =>
            new BackendConnection(new HttpTransport(server)) { Login = new(Players.IdOf(player), secret, NewlyCreated: false) });
        var alive = await Task.WhenAll(sessions.Concat(logins.Select(login => login.Connection))
            .Select(async session => (await session.Send(new GetTime())).Succeeded ? '1' : '0'));
        // One digit for each session, in the order oldest, older, newest, first login, second
        // login. WhenAll keeps that order, so the leading 0 is the oldest one.
        Assert.Equal("01111", string.Concat(alive));
    }

    /// <summary>
    /// Each address stands beside its one form, or beside null if it must be refused. The domain is
    /// lower-cased, loses one closing dot and turns into its ASCII form; the part before the @
    /// keeps its case and loses quotes it can do without. Thus "a\da" in quotes becomes ada, while
    /// "a da" needs its quotes.
    /// </summary>
    public static TheoryData<string, string?> Spellings => new()
    {
        { "ada@example.org", "ada@example.org" },
        { "ada@Example.ORG.", "ada@example.org" },
        { "\"ada\"@example.org", "ada@example.org" },
        { "\"a\\da\"@example.org", "ada@example.org" },
        { "\"a.d+a\"@example.org", "a.d+a@example.org" },
        { "\"a da\"@example.org", "\"a da\"@example.org" },
        { "\".ada\"@example.org", "\".ada\"@example.org" },
        { "Ａda@ｅxample．org", "Ada@example.org" },
        { "ada@Bücher.de", "ada@xn--bcher-kva.de" },
        { "ada@[192.0.2.1]", "ada@[192.0.2.1]" },
        { "ada@example.org..", null },
        { "ada@.", null },
        { "ada@", null },
        { "Ada <ada@example.org>", null },
        { "ada@xn--a.org", null },
        { "ada\ud800@example.org", null },
    };

    /// <summary>
    /// The rows are read when the test runs and not at discovery, so none has to be written out
    /// first; the lone surrogate in the last one has no UTF-8 form.
    /// </summary>
    [Theory]
    [MemberData(nameof(Spellings), DisableDiscoveryEnumeration = true)]
    public void An_address_has_one_form_however_it_is_spelt(string given, string? normalised)
    {
        if (normalised is null)
            Assert.Equal(InvalidEmailAddress, Assert.Throws<Refusal>(() => Addresses.Normalised(given)).Code);
        else
            Assert.Equal((normalised, normalised.ToLowerInvariant()), (Addresses.Normalised(given), Addresses.KeyOf(given)));
    }

    /// <summary>
    /// Two accounts whose addresses have become one keep their own passwords, and the address counts as one: it is taken, and its
    /// mail goes to the older account's address in its one form.
    /// </summary>
    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task Addresses_stored_before_they_had_one_form_are_read_in_it(Store store)
    {
        using var mail = new MailServer();
        using (var db = store == Store.Postgres
            ? (DbConnection)new Npgsql.NpgsqlConnection(DatabaseIn(store))
            : new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DatabaseIn(store)}"))
        {
            db.Open();
            Schema.Migrate(db, store == Store.Postgres, steps: 7);
            // Lower-casing alone leaves these two keys different, one by its closing dot and the
            // other by its full-width e, so both rows can be stored although they now mean one
            // address.
            foreach (var (email, password) in new[] { ("Ada@Example.org.", "first horse"), ("ada@ｅxample.org", "second horse") })
            {
                db.Execute(
                    "INSERT INTO players (email, email_key, password_hash) VALUES (@email, @key, @hash)",
                    new { email, key = email.ToLowerInvariant(), hash = Credentials.Hash(password) });
            }
        }

        var client = new Client(await Serve(store, mail.Settings));
        // Neither login uses a stored spelling. Both lead to the same address, so it is the
        // password that decides which of the two accounts is meant.
        var first = await client.Send(new LoginWithEmail("\"ada\"@example.org", "first horse"));
        var second = await client.Send(new LoginWithEmail("ADA@example.org", "second horse"));
        Assert.Equal(("00000001", "00000002"), (first.PlayerId, second.PlayerId));
        Assert.Equal(EmailAddressNotAvailable, await client.ErrorOf(new RegisterAccount("ada@example.org", Password)));

        await client.Send(new SendRecoveryMail(Wire.DefaultTitleId, "ada@example.org"));
        Assert.Equal("Ada@example.org", $"{(await mail.Next()).To}");
    }

    [Fact]
    public async Task Guessing_is_slowed_down_but_a_start_with_an_old_password_is_not()
    {
        var client = new Client(await Serve(Store.Sqlite));
        await client.Send(new RegisterAccount(Email, Password));
        // The guesses go out together, so the limit is met by requests that overlap and not by a
        // tidy queue.
        var answers =
            await Task.WhenAll(Enumerable.Range(0, 20).Select(guess => client.ErrorOf(new LoginWithEmail(Email, $"guess {guess}"))));
        // At least four guesses must be judged as wrong passwords, and at least one of the twenty
        // must be turned away unjudged.
        Assert.InRange(answers.Count(code => code == InvalidEmailOrPassword), 4, 19);
        Assert.Contains(TooManyRequests, answers);

        Clock.Now += TimeSpan.FromMinutes(1);
        // Two different devices share the one login a minute, so the limit does not start afresh
        // with a new device name.
        var flooder = new Client(await Serve(Store.Sqlite, "--LoginsPerMinute=1"));
        await flooder.Send(new LoginWithDevice("one"));
        Assert.Equal(TooManyRequests, await flooder.ErrorOf(new LoginWithDevice("two")));
    }

    [Fact]
    public async Task No_secret_is_stored_as_it_was_given()
    {
        var client = await Client.Join(await Serve(Store.Sqlite), "secret device identifier");
        var login = await client.Send(new LinkEmail(Email, Password, "ada"));

        // The pattern also takes in files that SQLite keeps beside the database, where recent
        // writes may still be. Latin1 turns each byte into one character, so text can be searched
        // for in binary data.
        var stored =
            string.Concat(Directory.GetFiles(Folder, "vexmar.db*").Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file))));
        // Finding the address proves that the account is in what was read; without that, the
        // missing secrets below would prove nothing.
        Assert.Contains(Email, stored);
        Assert.All(
            ["secret device identifier", Password, login.Session, login.RememberToken!], secret => Assert.DoesNotContain(secret, stored));
    }

    [Theory]
    [MemberData(nameof(BothStores))]
    public async Task An_Apple_token_counts_only_when_a_configured_key_signed_it_for_this_game(Store store)
    {
        var key = new RsaSecurityKey(RSA.Create(2048)) { KeyId = "key" };
        var published = JsonWebKeyConverter.ConvertFromRSASecurityKey(key);
        var keyFile = Path.Combine(Folder, "keys.json");
        var keys = new { keys = new[] { new { kty = "RSA", kid = "key", n = published.N, e = published.E } } };
        File.WriteAllText(keyFile, JsonSerializer.Serialize(keys));
        var server = await Serve(store, $"--AppleKeys={keyFile}", "--AppleAudience=game");
        var (owner, other) = (await Client.Join(server), await Client.Join(server));

        // This key bears the same id as the published one, so a lookup by id finds a key and the
        // signature itself has to give the forgery away.
        var stranger = new RsaSecurityKey(RSA.Create(2048)) { KeyId = "key" };
        // In turn: the wrong signer, the wrong audience, a token that ran out an hour ago, and no
        // token at all. CreateAccount is true, so a token let through would show as a login.
        foreach (var bad in new[] { Token(stranger), Token(key, "another"), Token(key, hours: -1), "x" })
            Assert.Equal(NotAuthorized, await owner.ErrorOf(new LoginWithApple(Wire.DefaultTitleId, bad, CreateAccount: true)));
        // The token is good here, and the different code shows it: it was accepted, but no account
        // is linked to it yet.
        Assert.Equal(AccountNotFound, await owner.ErrorOf(new LoginWithApple(Wire.DefaultTitleId, Token(key), CreateAccount: false)));

        await owner.Send(new LinkApple(Token(key), ForceLink: false));
        Assert.Equal(AccountAlreadyLinked, await other.ErrorOf(new LinkApple(Token(key), ForceLink: false)));
        Assert.Equal(owner.Id, (await other.Send(new LoginWithApple(Wire.DefaultTitleId, Token(key), CreateAccount: false))).PlayerId);

        // The expiry is counted from the test's Clock, which the server also goes by. The subject
        // is the same in each token, so they all speak for one Apple user.
        string Token(SecurityKey signer, string audience = "game", int hours = 1) =>
            new JsonWebTokenHandler().CreateToken(
                JsonSerializer.Serialize(
                    new { iss = AppleIdentities.Issuer, aud = audience, sub = "ada", exp = Clock.Now.AddHours(hours).ToUnixTimeSeconds() }),
                new SigningCredentials(signer, SecurityAlgorithms.RsaSha256));
    }
}
