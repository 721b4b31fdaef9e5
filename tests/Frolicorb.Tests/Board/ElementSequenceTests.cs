using System.Globalization;
using Frolicorb.Board;
using Frolicorb.Headless;
using Frolicorb.Platform.Audio;
using Frolicorb.Presentation.SoundSynthesis;
using Frolicorb.Tests.Gameplay;

namespace Frolicorb.Tests.Board;

/// <summary>The steps of a popping combination bubble are heard when the board pops the cells each step takes.</summary>
[Collection("Scene")]
public class ElementSequenceTests
{
    private static readonly HashSet<string> ElementSounds =
        new() { SoundNames.Vine, SoundNames.Water, SoundNames.Fire, SoundNames.Sun, SoundNames.DragonFirst, SoundNames.DragonSecond };

    private const string Rows = @"
        B R Y G B R Y G B R Y G
        R Y G B R Y G B R Y G
        Y G B R Y G B R Y G B R
        G B R Y G B R Y G B R
        B R Y G B R Y G B R Y G";

    /// <summary>code, and the element sounds in order as "name@seconds" (the sun run starts at column 5: 5 × 0.15 + 1.85 = 2.6 s).</summary>
    [Theory]
    [InlineData(7, "vine@0 water@1.4 fire@3.35")]
    [InlineData(11, "sun@0 water@2.6 fire@4.55")]
    [InlineData(12, "sun@0 vine@1")]
    [InlineData(13, "sun@0 vine@2.6 fire@4")]
    [InlineData(14, "sun@0 vine@2.6 water@4")]
    [InlineData(15, "dragon-1@0 dragon-2@1.2")]
    public void Each_step_of_a_combination_waits_its_time(int code, string expected)
    {
        var audio = new RecordingAudioDevice();
        var h = new HeadlessGame(1, 1, LevelFixture.Make(Rows), audio: audio);
        Assert.True(h.StepUntilPlayStarts());
        Assert.True(h.StepUntilReady());
        Bubble root = h.Board.GetBubbleAt(5, 2)!;
        root.effectID = code;
        audio.Played.Clear();
        root.StartCoroutine(root.ActiceEffectBubble());

        // the routine's first step runs as it starts; each later one in the frame its wait ends
        var heard = new List<(string sound, float seconds)>();
        int seen = 0;
        for (int frame = 0; frame <= 6 * 60; frame++)
        {
            foreach (var played in audio.Played.Skip(seen).Where(p => ElementSounds.Contains(p.clip)))
                heard.Add((played.clip, frame / 60f));
            seen = audio.Played.Count;
            h.Step();
        }

        string[] steps = expected.Split(' ');
        Assert.Equal(steps.Length, heard.Count);
        for (int i = 0; i < steps.Length; i++)
        {
            string[] parts = steps[i].Split('@');
            Assert.Equal(parts[0], heard[i].sound);
            Assert.InRange(heard[i].seconds, float.Parse(parts[1], CultureInfo.InvariantCulture) - 0.001f, float.Parse(parts[1], CultureInfo.InvariantCulture) + 2.5f / 60f);
        }
    }
}
