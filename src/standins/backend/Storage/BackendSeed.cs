using System.Globalization;
using System.Text.Json;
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

    public static void Load(BackendDatabase database, string path, ServerClock clock, Action<string> log)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var seed = document.RootElement;
        var now = clock.Now;
        var nowMs = now.ToUnixTimeMilliseconds();
        database.Write((c, t) =>
        {
            if (seed.TryGetProperty("countryName", out var country))
                SetSetting(c, t, CountrySetting, country.GetString() ?? "");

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

            foreach (var coupon in Array(seed, "coupons"))
            {
                long? expiresAt = coupon.TryGetProperty("expiresHoursAhead", out var expires) && expires.ValueKind == JsonValueKind.Number
                    ? now.AddHours(expires.GetDouble()).ToUnixTimeMilliseconds()
                    : null;
                int? mailDays = coupon.TryGetProperty("mailExpireDaysAfter", out var days) && days.ValueKind == JsonValueKind.Number ? days.GetInt32() : null;
                Execute(c, t, "INSERT INTO coupons (code, mail, expires_at, mail_expire_days) VALUES ($code, $mail, $expires, $days)",
                    ("$code", coupon.GetProperty("code").GetString()!.ToUpperInvariant()),
                    ("$mail", Wire.MailJson.Normalise(coupon.GetProperty("mail")).ToJsonString()),
                    ("$expires", expiresAt),
                    ("$days", mailDays));
            }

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
        });
        log(string.Create(CultureInfo.InvariantCulture, $"Database seeded from {Path.GetFileName(path)}"));
    }

    private static IEnumerable<JsonElement> Array(JsonElement parent, string name) =>
        parent.TryGetProperty(name, out var list) && list.ValueKind == JsonValueKind.Array ? list.EnumerateArray() : [];
}
