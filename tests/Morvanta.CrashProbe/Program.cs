using System.Globalization;
using Morvanta.Content;
using Morvanta.CrashProbe;
using Morvanta.Engine.Hosting;
using Morvanta.Engine.Logging;
using Morvanta.Engine.Storage;
using Morvanta.Platform;
using Morvanta.Session;

// Usage: Morvanta.CrashProbe DATA_DIR SEED
// Opens the preference file in DATA_DIR as the desktop game does, reports what it loaded ("loaded HASH KEYS"), boots
// the real game scenes headless until the HUD is playable ("playable"), then taps, grows and goes to the background
// and back (each time the game saves) with a seeded choice of moves, frame after frame, until it is killed.
if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
{
    Console.Error.WriteLine("usage: Morvanta.CrashProbe DATA_DIR SEED");
    return 2;
}

var output = Console.Out;
Log.AddSink((level, message) =>
{
    if (level >= LogLevel.Warning)
    {
        output.WriteLine($"log {level} {message.ReplaceLineEndings(" ")}");
    }
});

var path = Path.Combine(args[0], ProbeGame.PreferenceFileName);
var file = new FilePreferenceStore(path);
var mirror = StoreFingerprint.ReadFile(File.Exists(path) ? path : file.BackupPath);
foreach (var key in ProbeGame.Mismatches(file, mirror))
{
    output.WriteLine($"mismatch {key}");
}

output.WriteLine($"loaded {mirror.Hash()} {mirror.Count}");
var host = new HeadlessHost(TimeProvider.System, new ReportingStore(file, mirror, output));
GameScenes.Start(host.Loop, GamePlatform.Headless());
if (!host.RunUntil(ProbeGame.IsPlayable, 120f))
{
    output.WriteLine("not playable");
    return 3;
}

output.WriteLine("playable");
var random = new Random(seed);
var view = GameManager.Instance!.gameplayView;
while (true)
{
    switch (random.Next(10))
    {
        case < 5:
            host.Click(view.cellGenerationButton);
            break;
        case < 8:
            host.Click(view.growButton);
            break;
        default:
            host.Pause();
            host.Step();
            host.Resume();
            break;
    }

    host.RunFrames(random.Next(1, 6));
}
