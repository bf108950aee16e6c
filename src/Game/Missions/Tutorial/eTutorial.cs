/*
 * Gives each tutorial step the integer it is matched by: TutorialFinishStep casts its own member
 * to int and compares it with Tutorial.step, so changing a number here changes which step a
 * component finishes.
 */
namespace Skyrift.Missions;

/// <summary>The tutorial's steps: missions 1 to 3 and the airbase visits between them; 100 is finished.</summary>
public enum eTutorial
{
    activateSteering = 0, turnThePlane = 1, approachEnemyFighters = 2, lockFighter = 3, shootFighter = 4,
    lockSecondFighter = 5, shootSecondFighter = 6, destroyAllFighters = 7,
    firstBase = 10, closeMsgBoxBA = 11, closeMsgBoxBB = 12, startMission2 = 13,
    activateSteering2 = 19, approachBombTarget = 20, switchToBombs = 21, dropBomb = 22, bombingDone = 23,
    secondBase = 30, openHangar = 31, closeText = 32, setupPlane = 33, startMission3 = 34,
    activateSteering3 = 39, switchToOtherPlane = 40, _unused_switchBackToFirstPlane = 41, ordersInfo = 42, destroyTargets = 43,
    thirdBase = 50, manageResources = 51, raiseStructures = 52, learnSkills = 53, trainPilots = 54, upgradePlanes = 55,
    buyPlanes = 56, recruitPilots = 57, lastBase = 58, tmpResourcesStep = 59, tmpRaiseStructures = 60,
    /// <summary>
    /// Equal to tmpRaiseStructures, so the two are one value: a comparison can't tell them apart
    /// and a switch can't list both.
    /// </summary>
    endTutorialMission = 60, startMission4 = 62, startMission5 = 63, learnSkillsDone = 64, trainPilotsDone = 65,
    upgradePlanesDone = 66,
    endTutorialBase = 100, num = 101,
}
