using Skyrift.Airbase;
using Skyrift.Tools.TokenIcons;
using Skyrift.Tools.UiTextures;

// Writes the token, gold, booster and medal icons under assets/TOKENS (or the folder given): one small picture and one
// material per icon, named as the progression store asks for them.
// Run: dotnet run --project tools/TokenIcons [-- OUTPUT_DIR]
string outDir = args.FirstOrDefault() ?? Path.Combine(RepoRoot(), "assets", "TOKENS");
Directory.CreateDirectory(outDir);
int written = 0;

foreach (var t in new[] { eToken.healAll, eToken.fixAll, eToken.doubleSilver, eToken.doubleFuel, eToken.doubleGold, eToken.upgrade, eToken.learnSkill })
    Write("Token_" + (int)t, Icons.AirbaseToken(t), "An airbase token.");
foreach (var nation in new[] { "US", "EN", "RUS", "GER", "JP" })
    for (var t = eToken.callBombers; t <= eToken.useKamikaze; t++)
        Write("Token_" + (int)t + "_" + nation, Icons.MissionToken(t, nation), "A mission token of one nation.");
Write("Gold", Icons.Gold(), "A gold reward.");
for (var b = eBooster.merchant; b < eBooster.num; b++)
    Write("Booster_" + (int)b, Icons.Booster(b), "A timed booster.");
for (int a = 0; a < Achievements.Num(); a++)
    Write("Achievement_" + a, Icons.Medal(Achievements.GetKind(a), Tier(a)), "An achievement's medal.");
Console.WriteLine($"{written} icons in {outDir}");
return 0;

// The tier of a row among the rows of its kind, by goal: the lowest goal wears bronze.
static int Tier(int a) => Enumerable.Range(0, Achievements.Num())
    .Count(o => Achievements.GetKind(o) == Achievements.GetKind(a) && Achievements.GetGoal(o) < Achievements.GetGoal(a));

void Write(string name, Canvas canvas, string what)
{
    PngWriter.Write(Path.Combine(outDir, name + ".png"), canvas.Size, canvas.Size, canvas.At);
    File.WriteAllText(Path.Combine(outDir, name + ".mat"),
        $"# {what} Written by tools/TokenIcons.\nshader: UnlitTransparent\nvalues:\n  _Color: [1, 1, 1, 1]\n  _MainTex: TOKENS/{name}.png\n");
    written++;
}

static string RepoRoot()
{
    for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        if (File.Exists(Path.Combine(d.FullName, "Skyrift.slnx"))) return d.FullName;
    return Directory.GetCurrentDirectory();
}
