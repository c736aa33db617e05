// Renders the narrator's clips: every text of content/voice/lines.yaml in every language, spoken by espeak-ng,
// trimmed, levelled and compressed by sox into content/voice/LANG/KEY.ogg, with the words and a checksum of each
// clip recorded in content/voice/LANG.yaml. Run from the repository: dotnet run scripts/render-voices.cs
// Needs espeak-ng and sox (with OGG support) on the PATH; the game itself needs neither.
#:project ../src/BurgerBuddies.Game/BurgerBuddies.Game.csproj
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using BurgerBuddies.Engine.Templates;
using BurgerBuddies.Game;
using BurgerBuddies.Game.Shell;
using YamlDotNet.RepresentationModel;

var content = Path.GetFullPath("content");
if (!File.Exists(Path.Combine(content, "voice", "lines.yaml")))
{
    Console.Error.WriteLine("render-voices: run it from the repository's top folder (content/voice/lines.yaml not found)");
    return 2;
}
// Well under espeak-ng's 175 words a minute, a little low, and a soft female variant, for small listeners.
const string Pitch = "45";
(string Language, string Voice, string Rate)[] voices = [("en", "en-us+f2", "120"), ("de", "de+f2", "120"), ("fr", "fr-fr+f2", "125"), ("es", "es+f2", "130")];
var lines = new YamlStream();
using (var reader = File.OpenText(Path.Combine(content, "voice", "lines.yaml"))) lines.Load(reader);
var keys = ((YamlSequenceNode)lines.Documents[0].RootNode).Children.Select(n => ((YamlScalarNode)n).Value!).ToList();
var library = ContentLibrary.Load(content, GameBehaviours.Create(), GameSounds.ClipNames);
var work = Directory.CreateTempSubdirectory("voices-");
try
{
    foreach (var (language, voice, rate) in voices)
    {
        var texts = library.StringsIn(language) ?? throw new InvalidOperationException($"no strings table for '{language}'");
        var folder = Path.Combine(content, "voice", language);
        Directory.CreateDirectory(folder);
        var record = new StringBuilder($"# Made by scripts/render-voices.cs from content/strings/{language}.yaml with espeak-ng {voice}; do not edit.\n");
        foreach (var key in keys)
        {
            var said = texts[key];
            var wav = Path.Combine(work.FullName, "said.wav");
            var clip = Path.Combine(folder, key + ".ogg");
            Run("espeak-ng", ["-v", voice, "-s", rate, "-p", Pitch, "-w", wav, "--", said]);
            // Silence trimmed at both ends, a little room put back so nothing clicks, a warmer top, levelled to -3 dBFS.
            Run("sox", [wav, "-r", "22050", "-C", "2", clip, "silence", "1", "0.05", "0.5%", "reverse", "silence", "1", "0.05", "0.5%", "reverse",
                "treble", "-4", "bass", "+2", "pad", "0.03", "0.05", "norm", "-3"]);
            var seconds = double.Parse(Run("soxi", ["-D", clip]).Trim(), CultureInfo.InvariantCulture);
            var (peak, rms) = Levels(Run("sox", [clip, "-n", "stats"], errorsToo: true));
            var sum = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(clip)));
            record.Append(CultureInfo.InvariantCulture, $"{key}: {{ said: {Quote(said)}, seconds: {seconds:F2}, peakDb: {peak:F1}, rmsDb: {rms:F1}, sha256: {sum} }}\n");
            Console.WriteLine($"{language} {key,-24} {seconds,5:F2} s  peak {peak,5:F1} dB  rms {rms,5:F1} dB  {new FileInfo(clip).Length,6} bytes  {said}");
        }
        File.WriteAllText(Path.Combine(content, "voice", language + ".yaml"), record.ToString());
    }
}
finally
{
    work.Delete(recursive: true);
}
return 0;

static string Quote(string text) => "\"" + text.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";

// sox's "stats" table: the "Pk lev dB" and "RMS lev dB" rows.
static (double Peak, double Rms) Levels(string stats)
{
    double Row(string name) => double.Parse(stats.Split('\n').First(l => l.StartsWith(name, StringComparison.Ordinal))[name.Length..].Trim(),
        CultureInfo.InvariantCulture);
    return (Row("Pk lev dB"), Row("RMS lev dB"));
}

static string Run(string program, string[] args, bool errorsToo = false)
{
    var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
    foreach (var a in args) start.ArgumentList.Add(a);
    using var p = Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
    var output = p.StandardOutput.ReadToEnd();
    var errors = p.StandardError.ReadToEnd();
    p.WaitForExit();
    if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed ({p.ExitCode}): {errors}");
    return errorsToo ? output + errors : output;
}
