/*
 * Holds the class-level state behind the static members of ControllerInput, which reach it through
 * State, so the values belong to the running engine and not to the process.
 */
using Skyrift.Engine;

namespace Skyrift.UI;

partial class ControllerInput
{
    /// <summary>The class-level values of one engine: made on first use, gone with the engine.</summary>
    sealed class Store
    {
        public int hitVibrationMotorIndex = 0;
        public int shoot20mmVibrationMotorIndex = 1;
        public int bombVibrationMotorIndex = 1;
        public int rocketVibrationMotorIndex = 1;
        public int torpedoVibrationMotorIndex = 1;
        public float hitVibrationLevel = 0.8f;
        public float shoot20mmVibrationLevel = 0.5f;
        public float bombVibrationLevel = 1f;
        public float rocketVibrationLevel = 1f;
        public float torpedoVibrationLevel = 1f;
        public float hitVibrationTime = 0.2f;
        public float shoot20mmVibrationTime = 0.1f;
        public float bombVibrationTime = 0.2f;
        public float rocketVibrationTime = 0.2f;
        public float torpedoVibrationTime = 0.2f;
        /// <summary>
        /// Set by Awake or Ensure, and cleared by OnDestroy only when the destroyed layer is this
        /// one.
        /// </summary>
        public ControllerInput? instance;
        public int playerId;
        /// <summary>
        /// Shared by the hint queries; the next one reuses it, so don't keep it.
        /// </summary>
        public List<BoundElement> boundScratch = new();
    }

    static Store State => Runtime.Context<Store>();
}
