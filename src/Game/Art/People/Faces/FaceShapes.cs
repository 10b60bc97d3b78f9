/*
 * Ties the modelling code to the looks by text alone: HeadModel and MouthModel register their
 * morphs under these names, and FaceExpression lists its amounts under the same ones. Renaming a
 * value is fine while both sides take the constant, but a literal elsewhere would stop matching.
 */
namespace Game.Art.People.Faces;

/// <summary>The names of the blend shapes that every figure's face has.</summary>
public static class FaceShapes
{
    public const string BlinkLeft = "Blink_Left";
    public const string BlinkRight = "Blink_Right";
    public const string EyesWide = "Eyes_Wide";
    public const string EyesSmile = "Eyes_Smile";
    public const string EyesGlare = "Eyes_Glare";
    public const string EyesDroop = "Eyes_Droop";
    public const string BrowsUp = "Brows_Up";
    public const string BrowsFrown = "Brows_Frown";
    public const string BrowsWorry = "Brows_Worry";
    public const string NoseWrinkle = "Nose_Wrinkle";
    public const string MouthSmile = "Mouth_Smile";
    public const string MouthFrown = "Mouth_Frown";
    public const string MouthSmirk = "Mouth_Smirk";
    public const string MouthOpen = "Mouth_Open";
    public const string MouthRound = "Mouth_Round";
    public const string MouthTeeth = "Mouth_Teeth";
}
