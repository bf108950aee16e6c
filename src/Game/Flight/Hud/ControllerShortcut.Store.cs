/*
 * Keeps one gamepad poll result per engine, so whichever label updates first once a poll is due
 * does it for the others.
 */
using Skyrift.Engine;

namespace Skyrift.Flight;

partial class ControllerShortcut
{
    /// <summary>The shared gamepad test of all labels, per engine.</summary>
    sealed class Store
    {
        /// <summary>
        /// Holds when the next poll is due, in unscaled time; 0 makes the next label's Awake poll
        /// again.
        /// </summary>
        public float lastCheckAttachedJoystickTime;
        public bool lastHaveJoystick;
        public int lastHaveJoystickChangedFrame;
    }

    static Store State => Runtime.Context<Store>();
    static float lastCheckAttachedJoystickTime { get => State.lastCheckAttachedJoystickTime; set => State.lastCheckAttachedJoystickTime = value; }
    static bool lastHaveJoystick { get => State.lastHaveJoystick; set => State.lastHaveJoystick = value; }
    static int lastHaveJoystickChangedFrame { get => State.lastHaveJoystickChangedFrame; set => State.lastHaveJoystickChangedFrame = value; }
}
