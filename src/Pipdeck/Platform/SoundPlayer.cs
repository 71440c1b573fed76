namespace Pipdeck.Platform;

public static class SoundPlayer
{
    /// <summary>Plays the sound with that id; an unknown id plays nothing.</summary>
    public static void Play(string id) => GamePlatform.Presentation?.PlaySound(id);
}
