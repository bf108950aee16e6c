/*
 * Waits out skipFrames in a routine started by Awake, then renders and edits the cube map in one
 * go. RenderCM sets the size and asks for the faces; UpdateWholeCubemapNow makes a throwaway
 * camera, renders, changes the texels on the CPU and uploads them once. The map is shared through
 * the engine's store and reused by later calls, while the camera is made anew for each.
 */
using System.Collections;
using Skyrift.Engine;
using Skyrift.Missions;

namespace Skyrift.World;

/// <summary>
/// A few frames into the mission, renders sky, ground and hangar layers into a small cube map from one place,
/// paints two white cloud patches into its side and top faces while a mission runs, blurs it twice and
/// publishes it as "_SkyCube" for the reflections of water and planes.
/// </summary>
public sealed partial class RenderCubemap : Component
{
    public const int RenderSize = 16;
    static readonly CubemapFace[] PatchFaces = { CubemapFace.PositiveX, CubemapFace.PositiveZ, CubemapFace.NegativeX, CubemapFace.NegativeZ, CubemapFace.PositiveY };
    static readonly CubemapFace[] BlurFaces = { CubemapFace.PositiveX, CubemapFace.PositiveZ, CubemapFace.NegativeX, CubemapFace.NegativeZ, CubemapFace.PositiveY, CubemapFace.NegativeY };

    public int skipFrames = 5;
    public Transform? cameraPos;
    public int cubemapSize = 128;
    public GameObject? inside;
    public GameObject? outside;
    [NotCopied] public Camera? cam;

    protected override void Awake() => StartRoutine(StartUp());

    IEnumerator StartUp()
    {
        while (skipFrames > 0)
        {
            skipFrames--;
            yield return null;
        }
        RenderCM();
    }

    public void RenderCM()
    {
        // Replaces the field's 128, because the cloud patches use fixed texel numbers up to 12 and
        // would cover a smaller share of a larger face. The mask 63 has six bits set, one per
        // face.
        cubemapSize = RenderSize;
        UpdateWholeCubemapNow(63);
        var own = GetComponent<Renderer>();
        if (own != null) own.Enabled = false;
    }

    public void UpdateWholeCubemapNow(int faceMask)
    {
        if (cam == null)
        {
            var go = GameObject.Create("CubemapCamera", Transform.Position, System.Numerics.Quaternion.Identity);
            cam = go.AddComponent<Camera>();
            cam.farClipPlane = 6000f;
            cam.nearClipPlane = 1f;
            cam.clearFlags = CameraClear.SolidColor;
            cam.backgroundColor = RenderSettings.fogColor;
            cam.cullingMask = (1 << Layers.Sky) | (1 << Layers.Ground) | (1 << Layers.Hangar);
            cam.Enabled = false;
        }
        cam.Transform.Position = (cameraPos ?? Transform).Position;
        bool swap = inside != null && outside != null;
        // Inside is shown only for the render; afterwards it is off and outside is on, whatever
        // they were before.
        if (swap) { inside!.SetActive(true); outside!.SetActive(false); }
        // The size counts only when the map is first made.
        cubemap ??= new Cubemap(cubemapSize, TextureFormat.RGB24, false) { name = "_SkyCube" };
        var map = cubemap;
        cam.RenderToCubemap(map, faceMask);
        // Patches go in before the blur so that their edges soften too.
        if (Mission.on) PaintCloudPatches(map);
        for (int pass = 0; pass < 2; pass++) Blur(map);
        map.Apply();
        Shader.SetGlobalTexture("_SkyCube", map);
        Shader.SetGlobalFloat("_SkyCubeOn", 1f);
        if (swap) { inside!.SetActive(false); outside!.SetActive(true); }
        GameObject.Destroy(cam.GameObject);
        cam = null;
    }

    static void PaintCloudPatches(Cubemap map)
    {
        foreach (var face in PatchFaces)
        {
            Fill(map, face, 2, 4, 2, 3);
            Fill(map, face, 10, 12, 5, 7);
        }
    }

    /// <summary>
    /// Bounds are inclusive: 2 to 4 by 2 to 3 fills six texels.
    /// </summary>
    static void Fill(Cubemap map, CubemapFace face, int x0, int x1, int y0, int y1)
    {
        for (int x = x0; x <= x1; x++)
            for (int y = y0; y <= y1; y++) map.SetPixel(face, x, y, Color.White);
    }

    /// <summary>
    /// Works in place: with x and y ascending, the three higher neighbours still hold their values
    /// from before this pass. The last row and column have no higher neighbour, so they are read
    /// but not written; at 16 texels, x and y run from 0 to 14.
    /// </summary>
    static void Blur(Cubemap map)
    {
        int last = map.Size - 1;
        for (int x = 0; x < last; x++)
            for (int y = 0; y < last; y++)
                foreach (var face in BlurFaces) BlurPixel(map, face, x, y);
    }

    /// <summary>The texel becomes the average of itself and its three neighbours towards higher x and y.</summary>
    public static void BlurPixel(Cubemap map, CubemapFace face, int x, int y)
    {
        var sum = map.GetPixel(face, x, y) + map.GetPixel(face, x + 1, y) + map.GetPixel(face, x, y + 1) + map.GetPixel(face, x + 1, y + 1);
        map.SetPixel(face, x, y, sum * 0.25f);
    }
}
