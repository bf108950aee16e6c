namespace Skyrift.Flight;

/// <summary>The wing's plan form.</summary>
public enum PlanForm { Straight, Elliptic, Swept }

/// <summary>Where the wing meets the fuselage.</summary>
public enum WingPosition { Low, Mid, High }

/// <summary>The engines and what they drive.</summary>
public enum EngineLayout { Nose, Twin, Four, Jets, PushPull }

/// <summary>One fin on the fuselage, or two at the tailplane tips.</summary>
public enum TailType { Single, Twin }

/// <summary>The cockpit glazing.</summary>
public enum CanopyType { Bubble, Framed, Greenhouse, Open }
