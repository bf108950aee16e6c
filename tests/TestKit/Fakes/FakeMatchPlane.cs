/*
 * Gives tests an IMatchPlane backed by real scene objects: the constructor builds a root with two
 * children and hands their transforms out as the roll node and crosshair anchor. The identity and
 * hit points stay fixed afterwards, while a test may change Zoom and Destroyed.
 */
using Skyrift.Core;
using Skyrift.Engine;

namespace Skyrift.TestKit;

/// <summary>A match plane for tests: a scene object with a roll node and a crosshair anchor.</summary>
public sealed class FakeMatchPlane : IMatchPlane
{
    public FakeMatchPlane(string name, int actorNumber, int hp = 1000)
    {
        Root = new GameObject(name);
        var roll = new GameObject(name + "/Roll");
        roll.Transform.SetParent(Root.Transform, false);
        var cross = new GameObject(name + "/DummyCrossPos");
        cross.Transform.SetParent(Root.Transform, false);
        RollNode = roll.Transform;
        CrosshairAnchor = cross.Transform;
        ActorNumber = actorNumber;
        PlaneName = name;
        MultiplayerHP = hp;
    }

    public GameObject Root { get; }
    public bool Destroyed { get; set; }
    /// <summary>
    /// Follows the Destroyed flag alone; setting the flag leaves the Root object untouched.
    /// </summary>
    public bool Exists => !Destroyed;
    public int ActorNumber { get; }
    public Transform? CrosshairAnchor { get; }
    public Transform? RollNode { get; }
    public float Zoom { get; set; } = 1.5f;
    public string PlaneName { get; }
    public int MultiplayerHP { get; }
}
