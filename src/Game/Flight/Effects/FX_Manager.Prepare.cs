using System.Globalization;
using Skyrift.Engine;

namespace Skyrift.Flight;

public sealed partial class FX_Manager
{
    /// <summary>
    /// Makes the copies each kind asks for with its <see cref="FX_Effect.prepared"/> count (read from the
    /// template, so kinds that ask for none are not made), their particles switched on once and their particle pools made at full size, so the first
    /// explosions of a fight make no garbage and no long frame.
    /// </summary>
    void Prepare()
    {
        data ??= new FX_Effect?[arraySize * ((int)eFX.num - 1)];
        for (int kind = 1; kind < templates!.Length; kind++)
        {
            var text = templates[kind]?.RootField(nameof(FX_Effect), nameof(FX_Effect.prepared));
            if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int wanted)) continue;
            int first = arraySize * (kind - 1);
            for (int i = 0; i < Math.Min(wanted, arraySize); i++)
            {
                var effect = data[first + i] ??= Create(kind);
                if (effect == null) break;
                effect.GameObject.SetActive(true);
                foreach (var system in effect.GameObject.GetComponentsInChildren<ParticleSystem>(true)) system.Prepare();
                effect.GameObject.SetActive(false);
            }
        }
    }
}
