/*
 * Checks the shader sources in the catalogue and the choice of variant for a draw. The first test
 * looks for the shared prelude in each source and, where glslangValidator is on the PATH, compiles
 * the variants for both stages. The others look shaders up by name and check which defines,
 * features or low-quality form they get from the material, the global values, the LOD limit and
 * the quality level. Those limits are static, so the tests that depend on them set them first.
 */
using System.Diagnostics;

namespace Skyrift.Tests.Rendering;

public class ShaderCatalogTests
{
    /// <summary>
    /// Gives the first match in PATH order, or null when PATH is unset or no directory holds a file
    /// of exactly this name.
    /// </summary>
    static string? Validator() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "glslangValidator")).FirstOrDefault(File.Exists);

    [Fact]
    public void EveryShaderStartsFromThePreludeAndCompiles()
    {
        using var game = new TestGame(registerGame: false);
        var catalog = ShaderCatalog.Current;
        var validator = Validator();
        // An empty catalogue would let the loop below pass without checking anything.
        Assert.NotEmpty(catalog.Names);
        foreach (var name in catalog.Names)
        {
            var shader = catalog.Get(name)!;
            // Includes must already be expanded in Source, and exactly one worldPosition shows
            // that the prelude went in once.
            Assert.DoesNotContain("#include", shader.Source);
            Assert.Single(System.Text.RegularExpressions.Regex.Matches(shader.Source, @"vec4 worldPosition\("));
            Assert.Contains(shader.Uniforms, u => u.Name == "u_viewProj");
            // A shader without this default counts as 0 and fails, so each one has to declare it
            // as 1.
            Assert.Equal(1f, shader.Defaults.TryGetFloat("_buttonAlpha", out var alpha) ? alpha : 0f);
            // Every shader ends with the graded camera's main, which runs the shader's own and grades what it wrote.
            Assert.EndsWith("fragColor.rgb = mix(u_gradeLift.rgb, vec3(1.0), color);\n#endif\n}\n#endif\n", shader.Source);
            // The backend compiles each part as it does here; without the validator the checks above stand alone.
            if (validator == null) continue;
            // A shader without feature variants stands for itself. Where there is no low-quality
            // form the array holds a null, which OfType drops.
            var low = shader.LowQuality;
            // A shader that may read a picture's samples also compiles its sample-averaging forms.
            var forms = (shader.FeatureVariants ?? new[] { shader }).Concat(low?.FeatureVariants ?? new[] { low }).OfType<Shader>().ToList();
            // The inner ToList finishes reading forms before AddRange grows it; adding to the list
            // while enumerating it would throw.
            forms.AddRange(forms.Where(f => f.SampledTexture != null).Select(f => f.WithSamples(4)).ToList());
            foreach (var variant in forms)
            // Every fog variant through the plain lit shader (the prelude's fog is the same in each file), elsewhere
            // linear fog, as drawn and as a camera that grades its output draws it.
            foreach (int fog in name == "Lit" && variant == shader ? Enumerable.Range(0, FogVariant.Count) : [1, 1 | FogVariant.Graded])
            foreach (var (stage, define) in new[] { ("vert", "VERTEX"), ("frag", "FRAGMENT") })
            {
                // The name carries variant, features, fog and samples, so a failing source can be
                // told from the others. The extension tells the validator which stage to compile.
                var file = Path.Combine(game.DataDir, $"{name}{(variant.IsLowQualityVariant ? "Low" : "")}{string.Concat(variant.CompiledFeatures)}{fog}S{variant.Samples}.{stage}");
                // GLSL wants the version line ahead of the code, so the defines go between it and
                // the source.
                File.WriteAllText(file, $"#version 330\n#define {define}\n{FogVariant.Defines(fog)}{variant.Source}");
                using var run = Process.Start(new ProcessStartInfo(validator, file) { RedirectStandardOutput = true, RedirectStandardError = true })!;
                // The output is read before waiting, since a child that fills its pipe would not
                // exit until someone reads it.
                string output = run.StandardOutput.ReadToEnd() + run.StandardError.ReadToEnd();
                run.WaitForExit();
                Assert.True(run.ExitCode == 0, $"{name} ({define}) does not compile:\n{output}");
            }
        }
    }

    [Theory]
    [InlineData("ParticlesAdditive", true)]
    [InlineData("Flare", true)]
    [InlineData("SunSprite", true)]
    [InlineData("Particles", false)]
    [InlineData("Lit", false)]
    [InlineData("Sky", false)]
    public void ShadersThatAddLightAreGradedWithoutTheLift(string name, bool addsLight)
    {
        using var game = new TestGame(registerGame: false);
        var source = Shader.Find(name)!.Source;
        // The newline in the search text makes the define match as a whole line ending, not as the
        // start of a longer name.
        Assert.Equal(addsLight, source.Contains("#define BLEND_ADDS\n"));
        // The prelude renames the shader's main only for a graded camera, so that the grade runs after it.
        Assert.Contains("#if defined(GRADE) && defined(FRAGMENT)\n#define main shadedMain", source);
    }

    [Theory]
    [InlineData("Lit", true)]
    [InlineData("Terrain", true)]
    [InlineData("Unlit", true)]
    [InlineData("Particles", false)]
    [InlineData("Water", false)]
    public void TheLitTerrainAndUnlitShadersReadColourDamageAndOffsetPerObject(string name, bool perObject) =>
        Assert.Equal(perObject, Shader.Find(name)!.ReadsObjectValues);

    /// <summary>
    /// Either cause is enough for Lit: a LOD limit of 200 at the top quality level, or quality
    /// level 0 with a limit of 300. Unlit keeps its normal form even with both low.
    /// </summary>
    [Theory]
    [InlineData("Lit", 300, 2, false)]
    [InlineData("Lit", 200, 2, true)]
    [InlineData("Lit", 300, 0, true)]
    [InlineData("Sea", 200, 2, true)]
    [InlineData("Unlit", 200, 0, false)]
    public void ALevelBelowTheShadersLodDrawsItsLowQualityVariant(string name, int maximumLod, int qualityLevel, bool low)
    {
        using var game = new TestGame(registerGame: false);
        Shader.globalMaximumLOD = maximumLod;
        QualitySettings.SetQualityLevel(qualityLevel);
        var drawn = Shader.Find(name)!.ForCurrentLevel();
        Assert.Equal(low, drawn.IsLowQualityVariant);
        Assert.Equal(low, drawn.Source.Contains("#define LOW_QUALITY", StringComparison.Ordinal));
    }

    /// <summary>
    /// Damage comes from the material and the sky cube from a global value, and a path is compiled
    /// in only where the shader has it and its value is on. In the last row Lit falls to its
    /// low-quality form, which has neither path although both values are set.
    /// </summary>
    [Theory]
    [InlineData("Lit", 0f, 0f, 1000, "")]
    [InlineData("Lit", 0.4f, 0f, 1000, "DAMAGE_SOOT")]
    [InlineData("PlanePaint", 0.4f, 1f, 1000, "DAMAGE_SOOT SKY_CUBE")]
    [InlineData("PlanePaint", 0f, 1f, 1000, "SKY_CUBE")]
    [InlineData("Town", 0f, 0f, 1000, "")]
    [InlineData("Lit", 0.4f, 1f, 200, "")]
    public void ADrawTakesTheVariantWithOnlyThePathsItsMaterialUses(string name, float damage, float skyCube, int maximumLod, string features)
    {
        using var game = new TestGame(registerGame: false);
        Shader.globalMaximumLOD = maximumLod;
        QualitySettings.SetQualityLevel(2);
        var material = new Material(name);
        material.SetFloat("_Damage", damage);
        Shader.SetGlobalFloat("_SkyCubeOn", skyCube);
        var drawn = material.shader.ForDraw(material, RenderState.Current.Globals);
        Assert.Equal(features, string.Join(' ', drawn.CompiledFeatures));
        // The feature list and the defines in the source have to agree, for absent features as
        // well as present ones.
        foreach (var feature in new[] { "DAMAGE_SOOT", "SKY_CUBE" })
            Assert.Equal(features.Contains(feature), drawn.Source.Contains("#define " + feature, StringComparison.Ordinal));
        Assert.Equal(maximumLod < 300, drawn.IsLowQualityVariant);
    }

    /// <summary>
    /// Unlike the damage path, the texture path survives in Lit's low-quality form. PlanePaint
    /// reports no texture feature even with a texture set.
    /// </summary>
    [Theory]
    [InlineData("Lit", true, 1000, "MAIN_TEX")]
    [InlineData("Lit", false, 1000, "")]
    [InlineData("Lit", true, 200, "MAIN_TEX")]
    [InlineData("Lit", false, 200, "")]
    [InlineData("Town", true, 1000, "MAIN_TEX")]
    [InlineData("PlanePaint", true, 1000, "")]
    public void OnlyADrawWithATextureReadsOne(string name, bool textured, int maximumLod, string features)
    {
        using var game = new TestGame(registerGame: false);
        Shader.globalMaximumLOD = maximumLod;
        QualitySettings.SetQualityLevel(2);
        var material = new Material(name);
        if (textured) material.mainTexture = new Texture2D(2, 2);
        var drawn = material.shader.ForDraw(material, RenderState.Current.Globals);
        Assert.Equal(features, string.Join(' ', drawn.CompiledFeatures));
        // Lit is the only shader in the table that is also tried under the lower LOD limit.
        Assert.Equal(maximumLod < 300 && name == "Lit", drawn.IsLowQualityVariant);
    }
}
