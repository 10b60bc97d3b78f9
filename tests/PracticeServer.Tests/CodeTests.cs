/*
 * Runs a practice server on a temporary folder and calls it over HTTP to check sign-in codes,
 * registration and password resets. xUnit builds the class anew for each test, so each has its own
 * host, database and ManualClock, and expiry and limits are crossed by advancing the clock instead
 * of waiting. Codes are read from host.Sent, which lists the newest message first. API calls go
 * through Send, which adds the API token, while Post, SignIn, Refusal and Reset wrap it and shape
 * the request or the reply for comparison.
 */
using System.IO;
using System.Linq;
using System.Net.Http;
using System.Text;
using System.Text.Json;
using System.Threading.Tasks;

namespace PracticeServer.Tests;

/// <summary>Codes by text and e-mail, registration and password resets, with what a careless or hostile caller may send.</summary>
public sealed class CodeTests : IDisposable
{
    /// <summary>
    /// A piece of a JSON object without its braces, to be set into the $$ raw strings, where
    /// {{Phone}} is replaced and single braces stay as text. The server turns this number into
    /// +447700900123.
    /// </summary>
    private const string Phone = """ "country_code": "+44", "phone_number": "7700 900123" """;
    private const string Email = "alex.rowan@example.com";

    private readonly string folder = Directory.CreateTempSubdirectory("practice").FullName;
    /// <summary>
    /// Without a proxy the requests go straight to the host, whatever the machine's own settings
    /// say.
    /// </summary>
    private readonly HttpClient client = new(new SocketsHttpHandler { UseProxy = false });
    private readonly ManualClock clock = new();
    private readonly List<SentMessageLine> logged = [];
    private readonly PracticeHost host;
    /// <summary>
    /// Set by a test that stops the host itself, so that Dispose does not stop it a second time.
    /// </summary>
    private bool isStopped;

    public CodeTests() =>
        host = new(
            new(folder)
            {
                PasswordIterations = 10,
                Clock = clock,
                OnSent = message =>
                {
                    // Messages may be sent from the server's own threads, and List does not
                    // support concurrent adds, so adding takes the lock.
                    lock (logged)
                        logged.Add(new(message.ToString()));
                },
            }
        );

    public void Dispose()
    {
        // The host goes before the folder, because the folder holds its database file, which may
        // not be deletable while open.
        if (!isStopped)
            host.Dispose();
        client.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task ACodeByTextSignsInOnceAndWrongExpiredAndReusedCodesAreRefused()
    {
        Assert.Equal(200, (await Post("/signin", $$"""{ {{Phone}}, "resend": false }""")).Status);
        var code = host.Sent[0].Code;
        Assert.Equal("+447700900123", host.Sent[0].To);
        Assert.Contains(logged, line => line.Text.Contains(code));

        var wrong = await SignIn(Phone, "code", code == "000000" ? "111111" : "000000");
        Assert.Equal((400, "code_not_valid"), (wrong.Status, Status(wrong.Body)));
        // The right code still works after one wrong guess, so a single miss does not spend it.
        var right = await SignIn(Phone, "code", code);
        Assert.Equal(200, right.Status);
        var token = JsonDocument.Parse(right.Body).RootElement.GetProperty("access_token").GetString();
        Assert.Equal(200, (await Send("GET", "/api/v1/users/me", token)).Status);
        // A used code gets the same answer as a wrong one.
        Assert.Equal("code_not_valid", Status((await SignIn(Phone, "code", code)).Body));

        // The address is sent in capitals and used in lower case below. The answer code_expired,
        // rather than code_not_valid, shows that both spellings reach the same code and that
        // eleven minutes outlast it. A code by e-mail goes in the field "token", one by text in
        // "code".
        await Post("/signin", $$"""{ "email": "{{Email.ToUpperInvariant()}}" }""");
        clock.Advance(TimeSpan.FromMinutes(11));
        Assert.Equal(
            "code_expired",
            Status((await SignIn($"\"email\": \"{Email}\"", "token", host.Sent[0].Code)).Body)
        );

        // The host is stopped first so that the database file is closed before it is read. Latin-1
        // maps each byte to one character, which lets the whole binary file be searched for the
        // code as text.
        host.Dispose();
        isStopped = true;
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(folder, "practice.db")));
        Assert.DoesNotContain(code, stored);
    }

    [Fact]
    public async Task GuessesAndRequestsAreLimitedAndUnknownOrMalformedContactsAreNamed()
    {
        // Five requests for one phone are accepted, resends included, and the sixth gets 429.
        // Sixteen minutes later the window has passed and a new code can be asked for.
        for (var sent = 0; sent < 5; sent++)
            Assert.Equal(200, (await Post("/signin", $$"""{ {{Phone}}, "resend": true }""")).Status);
        var flooded = await Post("/signin", $$"""{ {{Phone}} }""");
        Assert.Equal((429, "too_many_codes"), (flooded.Status, Status(flooded.Body)));
        clock.Advance(TimeSpan.FromMinutes(16));
        await Post("/signin", $$"""{ {{Phone}} }""");

        var code = host.Sent[0].Code;
        string[] statuses = [];
        // The guesses run from 999990 to 999994, and the fifth is answered with too_many_attempts.
        // After that even the right code is refused, because the guesses have spent it.
        for (var guess = 0; guess < 5; guess++)
            statuses = [.. statuses, Status((await SignIn(Phone, "code", "99999" + guess)).Body)];
        Assert.Equal("too_many_attempts", statuses[^1]);
        Assert.Equal("code_not_valid", Status((await SignIn(Phone, "code", code)).Body));

        Assert.Equal(
            (404, "user_not_found"),
            await Refusal("/signin", """{ "email": "nobody@example.com" }""")
        );
        Assert.Equal(
            (400, "bad_request"),
            await Refusal("/signin", """{ "country_code": "44", "phone_number": "77a0" }""")
        );
    }

    [Fact]
    public async Task EmptyCodesAreNoGuesses()
    {
        await Post("/signin", $$"""{ {{Phone}} }""");
        const string Robin = """ "country_code": "+353", "phone_number": "87 123 4567" """;
        await Post("/users/register/phone", $$"""{ "first_name": "Robin", {{Robin}} }""");
        // Five rounds would be enough to spend a code if blanks counted as guesses. A space, an
        // empty string and, after the loop, a missing field are all refused, yet both real codes
        // still work.
        for (var empty = 0; empty < 5; empty++)
        {
            Assert.Equal("code_not_valid", Status((await SignIn(Phone, "code", " ")).Body));
            Assert.Equal(
                (400, "code_not_valid"),
                await Refusal("/users/confirm/phone", $$"""{ {{Robin}}, "code": "" }""")
            );
        }
        var signIn = await Post("/oauth/token", $$"""{ "grant_type": "verification", {{Phone}} }""");
        Assert.Equal("code_not_valid", Status(signIn.Body));

        // The newest message comes first, so Sent[1] is the sign-in code asked for at the start
        // and Sent[0] the later registration code.
        Assert.Equal(200, (await SignIn(Phone, "code", host.Sent[1].Code)).Status);
        var confirmed = await Post(
            "/users/confirm/phone",
            $$"""{ {{Robin}}, "code": "{{host.Sent[0].Code}}" }"""
        );
        Assert.Equal(200, confirmed.Status);
    }

    [Fact]
    public async Task WrongResetCodesSpendEveryPendingOneAtTheFifth()
    {
        await Post("/users/password/new", """{ "login": "trainee" }""");
        await Post("/users/password/new", """{ "login": "newcomer" }""");
        string[] pending = [.. host.Sent.Select(message => message.Code)];
        // Candidates are one digit repeated eight times, "00000000" to "66666666", without any
        // that happens to be a pending code.
        var wrong = Enumerable
            .Range(0, 7)
            .Select(digit => new string((char)('0' + digit), 8))
            .Where(code => !pending.Contains(code))
            .ToArray();

        // Nothing typed counts as no guess; the form names no account, so each guess counts against every code.
        Assert.Equal((400, "code_not_valid"), await Reset(""));
        Assert.Equal(
            (400, "code_not_valid"),
            await Refusal("/users/password", """{ "password": "flat-white-9" }""", "PATCH")
        );
        string[] statuses = [];
        foreach (var guess in wrong[..5])
            statuses = [.. statuses, (await Reset(guess)).Status];
        Assert.Equal(
            ["code_not_valid", "code_not_valid", "code_not_valid", "code_not_valid", "too_many_attempts"],
            statuses
        );
        // Both accounts' codes are now refused, so the fifth wrong guess spent them together.
        foreach (var code in pending)
            Assert.Equal((400, "code_not_valid"), await Reset(code));
        // The old password still signs in, which shows that none of the refused resets changed it.
        var signIn = await Post(
            "/oauth/token",
            """{ "grant_type": "password", "username": "trainee", "password": "espresso1" }"""
        );
        Assert.Equal(200, signIn.Status);

        // The limit is the spent codes', not the form's: a new code has its own guesses.
        await Post("/users/password/new", """{ "login": "trainee" }""");
        // This wrong guess is answered with code_not_valid, not too_many_attempts, so the count
        // began again with the new code, which then still works.
        Assert.Equal((400, "code_not_valid"), await Reset(wrong[5]));
        Assert.Equal((200, ""), await Reset(host.Sent[0].Code));
    }

    [Fact]
    public async Task APhoneTypedWithItsTrunkZeroIsTheSamePhone()
    {
        const string Typed = """ "country_code": "+44", "phone_number": "07700 900123" """;
        // The 0 before 7700 is dropped after +44, so the number is the existing account's and
        // registration answers 422 instead of sending a code.
        Assert.Equal(
            (422, "user_exists"),
            await Refusal("/users/register/phone", $$"""{ "first_name": "Alex", {{Typed}} }""")
        );
        Assert.Equal(200, (await Post("/signin", $$"""{ {{Typed}} }""")).Status);
        Assert.Equal("+447700900123", host.Sent[0].To);
        Assert.Equal(200, (await SignIn(Typed, "code", host.Sent[0].Code)).Status);
        // However the login writes it, with or without the dial code set apart, it is the one phone.
        foreach (
            var login in new[]
            {
                "+44 07700 900123",
                "+447700900123",
                "+4407700900123",
                "+44 (0)7700 900123",
                "+4407700 900123",
                "0044 7700 900123",
                "(+44) 7700 900123",
                // Grouped with dots or a slash, as many countries write their numbers.
                "+44 7700.900.123",
                "+44 7700/900123",
                // Pasted from a contact card, with no-break and thin spaces.
                "+44\u00a07700\u00a0900123",
                "+44\u20097700\u2009900123",
                "+44\u202f7700\u202f900123",
            }
        )
        {
            // Past the window in which an account is sent only so many codes.
            clock.Advance(TimeSpan.FromMinutes(16));
            Assert.Equal(200, (await Post("/users/password/new", $$"""{ "login": "{{login}}" }""")).Status);
            // The login is a phone number but the message goes to the account's e-mail address,
            // which proves that the spelling led to the right account.
            Assert.Equal(Email, host.Sent[0].To);
        }
        // The same in the two fields of a code sign-in.
        foreach (var number in new[] { "0044 7700 900123", "7700\u202f900123", "7700.900.123" })
        {
            Assert.Equal(
                200,
                (
                    await Post("/signin", $$"""{ "country_code": "+44", "phone_number": "{{number}}" }""")
                ).Status
            );
            Assert.Equal("+447700900123", host.Sent[0].To);
        }

        // In Italy the 0 belongs to the number.
        await Post(
            "/users/register/phone",
            """{ "first_name": "Chiara", "country_code": "39", "phone_number": "06 1234 5678" }"""
        );
        // Here "06 1234 5678" keeps its 0 after 39, where "07700 900123" lost it after +44. The
        // dial code is also accepted without a plus.
        Assert.Equal("+390612345678", host.Sent[0].To);
        // So it does in Côte d'Ivoire, where the game still leaves it out, as it leaves out a trunk prefix.
        foreach (var number in new[] { "07 01 23 45 67", "701234567" })
        {
            // Both spellings end as +2250701234567: the ten-digit one keeps its 0 and the
            // nine-digit one has it put in front. The clock moves on so that the limit on codes
            // does not interfere.
            clock.Advance(TimeSpan.FromMinutes(16));
            Assert.Equal(
                200,
                (
                    await Post(
                        "/users/register/phone",
                        $$"""{ "first_name": "Awa", "country_code": "225", "phone_number": "{{number}}" }"""
                    )
                ).Status
            );
            Assert.Equal("+2250701234567", host.Sent[0].To);
        }
    }

    [Theory]
    [InlineData("email", """{ "first_name": "Robin", "email": "robin@" }""", 400, "email_not_valid")]
    [InlineData("email", """{ "first_name": "", "email": "robin@example.com" }""", 400, "name_not_valid")]
    [InlineData(
        "email",
        """{ "first_name": "Alex", "email": "Alex.Rowan@example.com" }""",
        422,
        "user_exists"
    )]
    // An address becomes the account's name until it picks one, and is held to the same rules.
    [InlineData(
        "email",
        """{ "first_name": "Alex", "email": "\u0430lex.rowan@example.com" }""",
        400,
        "email_not_valid"
    )]
    [InlineData(
        "email",
        """{ "first_name": "Robin", "email": "r\u043ebin@example.com" }""",
        400,
        "email_not_valid"
    )]
    [InlineData(
        "email",
        """{ "first_name": "Alex", "email": "alex.r0wan@example.com" }""",
        422,
        "user_exists"
    )]
    [InlineData(
        "phone",
        """{ "first_name": "Robin", "country_code": "+44", "phone_number": "12" }""",
        400,
        "phone_not_valid"
    )]
    [InlineData(
        "phone",
        """{ "first_name": "Alex", "country_code": "44", "phone_number": "7700900123" }""",
        422,
        "user_exists"
    )]
    [InlineData(
        "phone",
        """{ "first_name": "Alex", "country_code": "0044", "phone_number": "7700900123" }""",
        400,
        "phone_not_valid"
    )]
    [InlineData(
        "phone",
        """{ "first_name": "Alex", "country_code": "+44", "phone_number": "0 07700 900123" }""",
        400,
        "phone_not_valid"
    )]
    // One digit short, and not made a number by a 0 in front, where no number begins with one.
    [InlineData(
        "phone",
        """{ "first_name": "Robin", "country_code": "+1", "phone_number": "201 555 012" }""",
        400,
        "phone_not_valid"
    )]
    // Refused for its length before it is read, however few its digits.
    [InlineData(
        "phone",
        """{ "first_name": "Robin", "country_code": "+353", "phone_number": "87 123 4567                        " }""",
        400,
        "phone_not_valid"
    )]
    public async Task ARefusedRegistrationSendsAndStoresNothing(
        string way,
        string form,
        int code,
        string status
    )
    {
        Assert.Equal((code, status), await Refusal($"/users/register/{way}", form));
        Assert.Empty(host.Sent);
        // An ordinary request must still be answered after the refusal.
        Assert.Equal(200, (await Send("GET", "/api/v1/companies/current")).Status);
        // The database starts with ten users, so ten afterwards means that the refused form stored
        // none.
        Assert.Equal(10, await CountUsers());
    }

    [Fact]
    public async Task ARegistrationIsStoredOnlyWhenConfirmedAndTheNewUserCanResetAPassword()
    {
        const string Robin = """ "country_code": "+353", "phone_number": "87 123 4567" """;
        await Post("/users/register/phone", $$"""{ "first_name": "Robin", "last_name": "", {{Robin}} }""");
        // Asking to register sends a code but leaves the ten users as they were; the eleventh
        // appears on confirmation.
        Assert.Equal(10, await CountUsers());
        var code = host.Sent[0].Code;
        // A wrong code must not end the pending registration, since the right one is accepted
        // straight after.
        Assert.Equal(
            (400, "code_not_valid"),
            await Refusal("/users/confirm/phone", $$"""{ {{Robin}}, "code": "{{Other(code)}}" }""")
        );
        var confirmed = await Post("/users/confirm/phone", $$"""{ {{Robin}}, "code": "{{code}}" }""");
        Assert.Equal(200, confirmed.Status);
        Assert.Equal(11, await CountUsers());

        Assert.Equal(
            (404, "user_not_found"),
            await Refusal("/users/password/new", """{ "login": "nobody" }""")
        );
        await Post("/users/password/new", """{ "login": "+353 87 123 4567" }""");
        var reset = host.Sent[0].Code;
        Assert.Equal(8, reset.Length);
        // The short password is refused without spending the code: the same one sets a longer
        // password next.
        Assert.Equal(
            (422, "password_too_short"),
            await Refusal(
                "/users/password",
                $$"""{ "reset_password_token": "{{reset}}", "password": "short" }""",
                "PATCH"
            )
        );
        var set = await Send(
            "PATCH",
            "/api/v1/users/password",
            body: $$"""{ "reset_password_token": "{{reset}}", "password": "flat-white-9" }"""
        );
        Assert.Equal(200, set.Status);
        // The successful change spent the code, so a second use fails and "flat-white-10" is not
        // set. The sign-in below therefore uses "flat-white-9".
        Assert.Equal(
            (400, "code_not_valid"),
            await Refusal(
                "/users/password",
                $$"""{ "reset_password_token": "{{reset}}", "password": "flat-white-10" }""",
                "PATCH"
            )
        );
        // The account was registered by phone alone, so its full number without spaces,
        // +353871234567, serves as the username.
        var signIn = await Post(
            "/oauth/token",
            """{ "grant_type": "password", "username": "+353871234567", "password": "flat-white-9" }"""
        );
        Assert.Equal(200, signIn.Status);
    }

    [Fact]
    public async Task TheDialCodesAreTheCoursesAndTheOutboxShowsTheCodes()
    {
        var codes = await Send("GET", "/api/v1/country_codes");
        Assert.Contains("\"United Kingdom (+44)\"", codes.Body);
        await Post("/signin", $$"""{ "email": "{{Email}}" }""");
        var page = await client.GetStringAsync(host.OutboxUrl);
        Assert.Contains(host.Sent[0].Code, page);
        Assert.Contains(Email, page);

        // Only who has read its address in the log can read the codes.
        var outbox = host.OutboxUrl[host.Origin.Length..];
        // The last part of the outbox path is a key of 64 characters.
        var key = outbox.Split('/')[^1];
        Assert.Equal(64, key.Length);
        // Differs from the real key in its last character alone, so a server that compared just a
        // beginning would be caught.
        var near = key[..^1] + (key[^1] == '0' ? '1' : '0');
        // The paths try no key, an empty key, the near miss and the right key with something after
        // it. Send adds the API token to them all, so the token by itself does not open the
        // outbox.
        foreach (var guessed in new[] { "/outbox", "/outbox/", $"/outbox/{near}", $"/outbox/{key}/x" })
        {
            var refused = await Send("GET", guessed);
            Assert.Equal(404, refused.Status);
            Assert.DoesNotContain(host.Sent[0].Code, refused.Body);
        }
    }

    /// <summary>
    /// Gives a six-digit code that cannot equal the one passed in: "000000", or "111111" when that
    /// is the code.
    /// </summary>
    private static string Other(string code) => code == "000000" ? "111111" : "000000";

    /// <summary>
    /// Reads the "status" text of a JSON reply; a null becomes "". A body that is not JSON or lacks
    /// the property throws, so this is for refusals.
    /// </summary>
    private static string Status(string body) =>
        JsonDocument.Parse(body).RootElement.GetProperty("status").GetString() ?? "";

    /// <summary>
    /// Counts in the database file itself, read-only and while the host is running, so that the
    /// result does not depend on what the server reports. SQLite returns the count as a boxed long,
    /// hence the conversion to int.
    /// </summary>
    private async Task<int> CountUsers()
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection(
            $"Data Source={host.DatabasePath};Mode=ReadOnly"
        );
        await connection.OpenAsync();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM users";
        return Convert.ToInt32(
            await command.ExecuteScalarAsync(),
            System.Globalization.CultureInfo.InvariantCulture
        );
    }

    /// <summary>
    /// Tries a code with a fixed valid password, so that the code alone decides the outcome. On 200
    /// the body is not parsed and the status text is "", which makes success compare as (200, "").
    /// </summary>
    private async Task<(int, string Status)> Reset(string code)
    {
        var (status, body) = await Send(
            "PATCH",
            "/api/v1/users/password",
            body: $$"""{ "reset_password_token": "{{code}}", "password": "flat-white-9" }"""
        );
        return (status, status == 200 ? "" : Status(body));
    }

    /// <summary>
    /// The contact is a JSON fragment such as Phone, and codeName is the field that carries the
    /// code, "code" for a phone and "token" for an e-mail address.
    /// </summary>
    private async Task<(int Status, string Body)> SignIn(string contact, string codeName, string code) =>
        await Post(
            "/oauth/token",
            $$"""{ "grant_type": "verification", {{contact}}, "{{codeName}}": "{{code}}" }"""
        );

    /// <summary>
    /// Pairs the HTTP status with the body's "status" text, so it suits replies that carry one; the
    /// path is given without "/api/v1".
    /// </summary>
    private async Task<(int, string)> Refusal(string path, string body, string method = "POST")
    {
        var (status, text) = await Send(method, "/api/v1" + path, body: body);
        return (status, Status(text));
    }

    private Task<(int Status, string Body)> Post(string path, string body) =>
        Send("POST", "/api/v1" + path, body: body);

    /// <summary>
    /// Takes the path from the origin on, "/api/v1" included, so that it can also reach the outbox.
    /// A null token leaves out the Authorization header and a null body sends no content.
    /// </summary>
    private async Task<(int Status, string Body)> Send(
        string method,
        string path,
        string? token = null,
        string? body = null
    )
    {
        // StringContent without a media type goes out as text/plain, so the server has to read the
        // JSON without being told that it is JSON.
        using var request = new HttpRequestMessage(new(method), host.Origin + path)
        {
            Content = body is null ? null : new StringContent(body),
        };
        request.Headers.Add("API-Token", host.Options.ApiToken);
        request.Headers.Authorization = token is null ? null : new("Bearer", token);
        using var response = await client.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private sealed record SentMessageLine(string Text);
}
