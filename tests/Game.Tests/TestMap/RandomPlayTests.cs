/*
 * Plays the test map with seeded random keys and fails if the character dies or loses a joint. For
 * each seed a Play builds its own scene, and Run alternates between releasing taps, choosing the
 * next action, stepping one frame and checking IsWhole. Failures are collected over all the seeds,
 * each with its frame and latest actions.
 */
using Content.Scenes.TestMap;
using Engine.Input;

namespace Game.Tests.TestMap;

/// <summary>
/// Random play of the test map's ordinary keys (movement, crouch, jump, limp, stand-up and the
/// control switch; not the kill keys) never tears the character apart.
/// </summary>
public sealed class RandomPlayTests
{
    /// <summary>
    /// At 60 frames a second this is about 167 seconds of play for each seed.
    /// </summary>
    private const int Frames = 10_000;

    internal static readonly Key[] HeldKeys = { Key.A, Key.D, Key.S };

    /// <summary>
    /// Repeated entries act as weights: of 7 picks on average 3 are jumps, 2 stand-ups, 1 limp and
    /// 1 control switch.
    /// </summary>
    internal static readonly Key[] TappedKeys = { Key.Space, Key.Space, Key.Space, TestMapDeveloperKeys.Limp, TestMapDeveloperKeys.StandUp, TestMapDeveloperKeys.StandUp, TestMapDeveloperKeys.ToggleControl };

    [Fact]
    public void Ten_thousand_frames_of_random_keys_leave_the_character_alive_and_whole()
    {
        var failures = new List<string>();
        foreach (int seed in Enumerable.Range(1, 8))
        {
            // Disposed at the end of each pass, which clears the static instances before the next
            // seed builds its scene.
            using var play = new Play(seed);
            string? failure = play.Run(Frames);
            if (failure is not null) failures.Add($"seed {seed}: {failure}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    internal sealed class Play : TestMapFixture
    {
        private readonly Random random;

        /// <summary>
        /// One seed feeds both the host and the key choices, so a reported seed can be played
        /// again.
        /// </summary>
        public Play(int seed) : base(seed) => random = new Random(seed);

        /// <summary>
        /// Called after each step but before the check for wholeness, so it also sees the frame
        /// that fails.
        /// </summary>
        public Action<int>? AfterFrame { get; set; }

        /// <summary>Plays the frames; returns what went wrong, with the frame and the last keys, or nothing.</summary>
        public string? Run(int frames)
        {
            var recent = new Queue<string>();
            int nextAction = 0;
            var tapped = new List<Key>();
            for (int frame = 0; frame < frames; frame++)
            {
                // A tapped key is released at the start of the next frame, so it is down for
                // exactly one step.
                foreach (var key in tapped) Keys.KeyUp(key);
                tapped.Clear();
                if (frame == nextAction)
                {
                    string action = Act(tapped);
                    recent.Enqueue($"{frame}:{action}");
                    if (recent.Count > 12) recent.Dequeue();
                    // The upper bound is exclusive, so the gap is 4 to 39 frames.
                    nextAction = frame + random.Next(4, 40);
                }
                Host.Step();
                AfterFrame?.Invoke(frame);
                if (!IsWhole) return $"torn or dead at frame {frame} after {string.Join(" ", recent)}";
            }
            return null;
        }

        private string Act(List<Key> tapped)
        {
            // Six times in ten a held key is toggled: the first pick of D presses it (+D) and the
            // next pick of D lets it go (-D).
            if (random.NextDouble() < 0.6)
            {
                var key = HeldKeys[random.Next(HeldKeys.Length)];
                bool down = !Keys.IsKeyHeld(key);
                if (down) Keys.KeyDown(key);
                else Keys.KeyUp(key);
                return (down ? "+" : "-") + key;
            }
            var tap = TappedKeys[random.Next(TappedKeys.Length)];
            Keys.KeyDown(tap);
            // Run releases the keys in this list on the next frame; a tap left out would stay
            // down.
            tapped.Add(tap);
            return tap.ToString();
        }
    }
}
