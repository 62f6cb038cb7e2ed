namespace Driftwood.Game.Autoplay;

// One step of the camp's progression: raise a building to a level (level 0 is its build spot paid).
public readonly record struct CampProject(CampBuilding Building, int Level);
