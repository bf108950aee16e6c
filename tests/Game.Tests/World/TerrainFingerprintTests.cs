using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Skyrift.Missions;
using Skyrift.World;

namespace Skyrift.Tests.World;

/// <summary>
/// Pins the ground each builder makes of a real location, byte for byte: positions, texture coordinates, colours,
/// normals, tangents, every sub-mesh's triangles and the tree positions the forest accepted while the ground was
/// built. A faster builder must still make exactly this ground.
/// </summary>
public class TerrainFingerprintTests
{
    [Theory]
    [InlineData(0, eTerrainH.mountains, "59FACC8E2399591E")]
    [InlineData(2, eTerrainH.hillsLakes, "6B38D22443EAF435")]
    [InlineData(6, eTerrainH.plainLake1, "4DF110186AF06A26")]
    [InlineData(8, eTerrainH.hills, "15B34178B170B65F")]
    [InlineData(9, eTerrainH.lakes, "20882B1AD219CE24")]
    public void EachLocationBuildsTheSameGround(int location, eTerrainH kind, string expected)
    {
        using var game = new TestGame(seed: 1);
        var ground = WorldFixtures.Location(game, location, kind);
        Assert.Equal(expected, Fingerprint(ground, ForestGenerator.instance!));
    }

    static string Fingerprint(Mesh mesh, ForestGenerator forest)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add<T>(T[] values) where T : struct => hash.AppendData(MemoryMarshal.AsBytes(values.AsSpan()));
        Add(mesh.Vertices);
        Add(mesh.Uv);
        Add(mesh.Colors);
        Add(mesh.Normals);
        Add(mesh.Tangents);
        for (int s = 0; s < mesh.SubMeshCount; s++) Add(mesh.GetTriangles(s));
        foreach (var chunk in forest.chunk) Add((chunk.posArr ?? Array.Empty<Vector3>())[..chunk.posNum]);
        return Convert.ToHexString(hash.GetHashAndReset())[..16];
    }
}
