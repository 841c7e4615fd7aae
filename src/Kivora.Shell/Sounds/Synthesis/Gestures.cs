using static Kivora.Sounds.Curves;

namespace Kivora.Sounds;

/// <summary>The small noises that many recipes are built from.</summary>
internal static class Gestures
{
    extension(Tape tape)
    {
        /// <summary>A bubble's note rises as it nears the surface, and small ones die sooner.</summary>
        public void Bubble(double at, double hz, double gain) =>
            tape.Glide(at, 0.015 + 32 / hz, hz, hz * tape.Between(1.4, 2.1), gain);

        public void Bubbles(IEnumerable<double> times, double hz, double octaves, double gain)
        {
            foreach (var at in times)
                tape.Bubble(at, tape.Around(hz, octaves), gain * tape.Between(0.25, 1));
        }

        /// <summary>Dry ticks of uneven strength: grains, bristles, sparks or tearing fibres.</summary>
        public void Grit(IEnumerable<double> times, double hz, double gain, Func<double, double>? swell = null)
        {
            foreach (var at in times)
            {
                var strength = Math.Pow(tape.Between(0.35, 1), 2) * (swell?.Invoke(at / tape.Length % 1) ?? 1);
                tape.Noise(at, tape.Between(0.006, 0.016), tape.Around(hz, 0.7), 2.5, gain * strength, Hit);
            }
        }

        /// <summary>Small hard things knocking together.</summary>
        public void Clatter(IEnumerable<double> times, Material material, double hz, double decay, double gain)
        {
            foreach (var at in times)
                material.Strike(tape, at, tape.Around(hz, 0.4), decay, gain * tape.Between(0.3, 1));
        }

        /// <summary>The dull weight of something landing.</summary>
        public void Thump(double at, double hz, double gain)
        {
            tape.Glide(at, 0.11, hz * 1.35, hz * 0.7, gain);
            tape.Noise(at, 0.06, hz * 2.5, 0.8, gain * 0.35, Hit);
        }

        public void Click(double at, double hz, double gain) => Material.Plastic.Strike(tape, at, hz, 0.045, gain);

        /// <summary>Something soft and wet giving way.</summary>
        public void Squelch(double at, double seconds, double gain)
        {
            tape.Noise(at, seconds, 520, 3, gain * 0.6, Hump, toHz: 1500);
            tape.Bubbles(tape.Scatter(70, at, seconds * 0.8), 1000, 0.9, gain * 0.45);
        }

        /// <summary>A surface that catches and slips, faster and faster.</summary>
        public void Creak(double at, double seconds, double hz, double gain)
        {
            for (var t = 0.0; t < 1; t += tape.Between(0.9, 1.1) / (seconds * (45 + 70 * t)))
                Material.Wood.Strike(tape, at + t * seconds, hz * (1 + 0.25 * t), 0.025, gain * Hump(0.1 + 0.8 * t));
        }

        public void Snip(double at)
        {
            tape.Noise(at, 0.09, 2600, 3, 0.55, Swell, toHz: 4600);
            Material.Metal.Strike(tape, at + 0.08, 1900, 0.07, 0.6);
            tape.Click(at + 0.085, 700, 0.45);
        }

        public void Crunch(double at, double seconds, double gain)
        {
            tape.Thump(at, 170, gain * 0.35);
            tape.Noise(at, seconds, 1100, 1, gain * 0.3, Hit);
            tape.Grit(tape.Scatter(150, at, seconds * 0.7), 2000, gain);
        }
    }
}
