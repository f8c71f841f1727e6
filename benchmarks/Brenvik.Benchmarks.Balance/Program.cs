using System.Diagnostics;
using System.Globalization;
using Brenvik.Tests.Stage.Balance;
using Tessik.Brenvik.Stage.Tables;

// The stage's balance with the shipped tables: two scripted players over 50 seeds each, the idle one
// that never builds and the plain one that drops its cheapest card on a random blue tile whenever it can
// pay. One line per figure with its limit; exit 1 on a miss. Each stage runs in a process of its own
// (one game host per process), several at once. A seeded stage repeats bit for bit: the hash of every
// stage's rule state, tick by tick, is printed and must be the same in every run, on a busy machine too,
// and with --software (every frame drawn on a CPU surface, as the software window does).

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

const int Seeds = 50;
const int MinIdleLosses = 45;
const int MinPlainWins = 25;
const int MaxPlainWins = 45;
const int EarliestEndTick = 30;
const int MinPlainByCastle = 5;

if (args is ["match", var playerName, var seedText, var drawText])
    return RunOne(playerName, int.Parse(seedText, CultureInfo.InvariantCulture), drawText == "draw");

var software = args.Contains("--software");

var watch = Stopwatch.StartNew();
var idle = Sweep("idle", software);
var plain = Sweep("plain", software);
var all = idle.Concat(plain).ToArray();
var failed = false;

Report("idle", idle);
Report("plain", plain);

var idleLosses = idle.Count(o => o.Winner == OwnerType.Enemy);
Check($"idle player loses {idleLosses} of {Seeds} (limit at least {MinIdleLosses})", idleLosses >= MinIdleLosses);
var plainWins = plain.Count(o => o.Winner == OwnerType.Player);
Check($"plain player wins {plainWins} of {Seeds} (limit {MinPlainWins} to {MaxPlainWins})", plainWins is >= MinPlainWins and <= MaxPlainWins);
var byCastle = all.Count(o => o.ByCastle);
var byTime = all.Length - byCastle;
Check($"stages ended by a castle {byCastle}, by time {byTime} of {all.Length} (limit at least 1 of each)", byCastle >= 1 && byTime >= 1);
var plainByCastle = plain.Count(o => o.ByCastle && o.Winner == OwnerType.Player);
Check($"plain player's stages ended at the enemy castle {plainByCastle} of {Seeds} (limit at least {MinPlainByCastle})",
    plainByCastle >= MinPlainByCastle);
var earliest = all.Min(o => o.EndTick);
Check($"earliest end: tick {earliest} (limit at least {EarliestEndTick})", earliest >= EarliestEndTick);
Print($"stage hash over all {all.Length} stages{(software ? ", every frame drawn" : "")}: {Fold(all):x16} (the same in every run)");
Print($"balance sweep took {watch.Elapsed.TotalSeconds:0} s");
return failed ? 1 : 0;

void Check(string line, bool ok)
{
    failed |= !ok;
    Print(line + (ok ? "" : " MISSED"));
}

static void Report(string player, BalanceOutcome[] outcomes)
{
    var ticks = outcomes.Select(o => o.EndTick).Order().ToArray();
    var shares = outcomes.Select(o => o.Share).Order().ToArray();
    var wins = outcomes.Count(o => o.Winner == OwnerType.Player);
    var castles = outcomes.Count(o => o.ByCastle);
    Print($"{player} player: wins {wins}/{outcomes.Length}, by castle {castles}, median end tick {ticks[ticks.Length / 2]} (range {ticks[0]}-{ticks[^1]}), share at the end median {shares[shares.Length / 2]} % (range {shares[0]}-{shares[^1]} %), buildings placed median {Median(outcomes, o => o.Placed)}, gold left median {Median(outcomes, o => o.Gold)}");
    Print($"{player} player: castle HP low point, median over seeds: own {Median(outcomes, o => o.LowestPlayerCastle)} %, enemy {Median(outcomes, o => o.LowestEnemyCastle)} % (lowest own {outcomes.Min(o => o.LowestPlayerCastle)} %, enemy {outcomes.Min(o => o.LowestEnemyCastle)} %; own hit in {outcomes.Count(o => o.LowestPlayerCastle < 100)}, enemy hit in {outcomes.Count(o => o.LowestEnemyCastle < 100)} stages)");
}

static BalanceOutcome[] Sweep(string player, bool draw)
{
    var outcomes = new BalanceOutcome[Seeds];
    Parallel.For(0, Seeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) },
        i => outcomes[i] = RunChild(player, i + 1, draw));
    return outcomes;
}

// In seed order, idle first: one figure for the whole sweep.
static ulong Fold(BalanceOutcome[] outcomes)
{
    var hash = 14695981039346656037UL;
    foreach (var outcome in outcomes)
        hash = (hash ^ outcome.Hash) * 1099511628211UL;
    return hash;
}

static BalanceOutcome RunChild(string player, int seed, bool draw)
{
    var self = Environment.ProcessPath!;
    var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
    // Run as "dotnet <dll>" the host is dotnet itself, and the program must be named.
    if (Path.GetFileNameWithoutExtension(self) == "dotnet")
        start.ArgumentList.Add(typeof(BalanceMatch).Assembly.Location);
    start.ArgumentList.Add("match");
    start.ArgumentList.Add(player);
    start.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
    start.ArgumentList.Add(draw ? "draw" : "plain");
    using var process = Process.Start(start)!;
    var errors = process.StandardError.ReadToEndAsync();
    var output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    var line = output.Split('\n').LastOrDefault(l => l.StartsWith("outcome ", StringComparison.Ordinal));
    if (process.ExitCode != 0 || line is null)
        throw new InvalidOperationException($"The {player} stage of seed {seed} failed ({process.ExitCode}): {errors.Result}");
    var parts = line.Trim().Split(' ');
    return new BalanceOutcome(Enum.Parse<OwnerType>(parts[1]), Int(parts[2]), Int(parts[3]), parts[4] == "castle", Int(parts[5]),
        Int(parts[6]), Int(parts[7]), Int(parts[8]), ulong.Parse(parts[9], NumberStyles.HexNumber, CultureInfo.InvariantCulture));
}

static int RunOne(string player, int seed, bool draw)
{
    using var match = new BalanceMatch(seed, drawFrames: draw);
    IBalancePlayer scripted = player == "plain" ? new PlainPlayer(seed) : new IdlePlayer();
    var o = match.Play(scripted);
    Print($"outcome {o.Winner} {o.EndTick} {o.Share} {(o.ByCastle ? "castle" : "time")} {o.Placed} {o.LowestPlayerCastle} {o.LowestEnemyCastle} {o.Gold} {o.Hash:x16}");
    return 0;
}

static int Median(BalanceOutcome[] outcomes, Func<BalanceOutcome, int> figure) =>
    outcomes.Select(figure).Order().ElementAt(outcomes.Length / 2);

static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

static void Print(string line) => Console.WriteLine(line);
