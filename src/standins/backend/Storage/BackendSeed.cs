using System.Globalization;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using static Tessik.Standins.Backend.Storage.BackendDatabase;

namespace Tessik.Standins.Backend.Storage;

/// <summary>
/// The seed that fills an empty database: announcements, coupons, leaderboards with their bots, and the
/// country name of the address lookup. Times in it are relative to the moment of seeding, so that what is
/// meant to be current is current whenever the database is made; a board's periods roll from a fixed start.
/// </summary>
internal static class BackendSeed
{
    public const string CountrySetting = "country_name";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "content", "standins", "backend-seed.json");

    /// <summary>One part of the seed, written inside the seed's one transaction at the seeding time.</summary>
    public delegate void Section(SqliteConnection connection, SqliteTransaction transaction, JsonElement seed, DateTimeOffset now);

    /// <summary>
    /// The seed's parts in the order they are loaded. A new resource adds its own under a new name: a
    /// database seeded before it gets that part at its next start, and keeps everything else.
    /// </summary>
    private static readonly (string Name, Section Load)[] Sections =
        [("country", Country), ("announcements", Announcements), ("coupons", Coupons), ("leaderboards", Leaderboards), ("leagueGroups", LeagueSeed.Load)];

    /// <summary>
    /// Loads each part of the seed that the database has not had yet, all in one transaction: a seed that
    /// fails half-way leaves nothing, and is tried again at the next start.
    /// </summary>
    public static void LoadMissing(BackendDatabase database, string path, ServerClock clock, Action<string> log)
    {
        var missing = Sections.Where(s => database.GetSetting(SeededKey(s.Name)) is null).ToList();
        if (missing.Count == 0)
            return;
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var now = clock.Now;
        database.Write((c, t) =>
        {
            foreach (var (name, load) in missing)
            {
                load(c, t, document.RootElement, now);
                SetSetting(c, t, SeededKey(name), now.ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture));
            }
        });
        log($"Database seeded from {Path.GetFileName(path)}: {string.Join(", ", missing.Select(s => s.Name))}");
    }

    private static string SeededKey(string section) => "seeded_" + section;

    private static void Country(SqliteConnection c, SqliteTransaction t, JsonElement seed, DateTimeOffset now)
    {
        if (seed.TryGetProperty("countryName", out var country))
            SetSetting(c, t, CountrySetting, country.GetString() ?? "");
    }

    private static void Announcements(SqliteConnection c, SqliteTransaction t, JsonElement seed, DateTimeOffset now)
    {
        foreach (var a in Array(seed, "announcements"))
        {
            var startsAt = now.AddHours(a.GetProperty("startsHoursAgo").GetDouble() * -1).ToUnixTimeMilliseconds();
            var endsAt = now.AddHours(a.GetProperty("endsHoursAhead").GetDouble()).ToUnixTimeMilliseconds();
            Execute(c, t,
                """
                    INSERT INTO announcements (id, title, content, show_image, is_active, i18n_contents, starts_at, ends_at, created_at, updated_at)
                    VALUES ($id, $title, $content, $showImage, $active, $i18n, $starts, $ends, $starts, $starts)
                    """,
                ("$id", Guid.Parse(a.GetProperty("id").GetString()!).ToString("D")),
                ("$title", a.GetProperty("title").GetString()),
                ("$content", a.GetProperty("content").GetString()),
                ("$showImage", a.TryGetProperty("showImage", out var image) && image.GetBoolean() ? 1 : 0),
                ("$active", a.TryGetProperty("isActive", out var active) && !active.GetBoolean() ? 0 : 1),
                ("$i18n", a.TryGetProperty("i18nContents", out var i18n) ? i18n.GetRawText() : "[]"),
                ("$starts", startsAt),
                ("$ends", endsAt));
        }
    }

    private static void Coupons(SqliteConnection c, SqliteTransaction t, JsonElement seed, DateTimeOffset now)
    {
        foreach (var coupon in Array(seed, "coupons"))
        {
            long? expiresAt = coupon.TryGetProperty("expiresHoursAhead", out var expires) && expires.ValueKind == JsonValueKind.Number
                ? now.AddHours(expires.GetDouble()).ToUnixTimeMilliseconds()
                : null;
            int? mailDays = coupon.TryGetProperty("mailExpireDaysAfter", out var days) && days.ValueKind == JsonValueKind.Number ? days.GetInt32() : null;
            Execute(c, t, "INSERT INTO coupons (code, mail, expires_at, mail_expire_days) VALUES ($code, $mail, $expires, $days)",
                ("$code", coupon.GetProperty("code").GetString()!.ToUpperInvariant()),
                ("$mail", Wire.MailJson.Normalise(coupon.GetProperty("mail")).ToJsonString(Wire.Reply.WriteOptions)),
                ("$expires", expiresAt),
                ("$days", mailDays));
        }
    }

    private static void Leaderboards(SqliteConnection c, SqliteTransaction t, JsonElement seed, DateTimeOffset now)
    {
        var nowMs = now.ToUnixTimeMilliseconds();
        foreach (var board in Array(seed, "leaderboards"))
        {
            var id = board.GetProperty("id").GetString()!;
            if (!ServerClock.TryParseWallClock(board.GetProperty("firstPeriodStartsAt").GetString(), out var firstStart))
                throw new FormatException($"leaderboard {id}: firstPeriodStartsAt must read like 2025-01-06T00:00:00");
            Execute(c, t,
                """
                    INSERT INTO leaderboards (id, name, type, participant_type, is_active, reset_rule, first_period_starts_at, period_ms, created_at, updated_at)
                    VALUES ($id, $name, $type, $participants, $active, $rule, $first, $period, $now, $now)
                    """,
                ("$id", id),
                ("$name", board.GetProperty("name").GetString()),
                ("$type", board.TryGetProperty("type", out var type) ? type.GetString() : "GENERAL"),
                ("$participants", board.TryGetProperty("participantType", out var participants) ? participants.GetString() : "PLAYER"),
                ("$active", board.TryGetProperty("isActive", out var active) && !active.GetBoolean() ? 0 : 1),
                ("$rule", board.TryGetProperty("resetRule", out var rule) ? rule.GetRawText() : "{}"),
                ("$first", ServerClock.FromServerWallClock(firstStart).ToUnixTimeMilliseconds()),
                ("$period", (long)TimeSpan.FromDays(board.GetProperty("periodDays").GetDouble()).TotalMilliseconds),
                ("$now", nowMs));
            var position = 0;
            foreach (var bot in Array(board, "bots"))
            {
                Execute(c, t, "INSERT INTO leaderboard_bots (leaderboard_id, bot_id, score, position) VALUES ($board, $bot, $score, $position)",
                    ("$board", id), ("$bot", bot.GetProperty("id").GetString()), ("$score", bot.GetProperty("score").GetDouble()), ("$position", position++));
            }
        }
    }

    public static IEnumerable<JsonElement> Array(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];
}
