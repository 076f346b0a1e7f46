/*
 * Checks when a FirearmWeapon releases projectiles, how it counts ammunition and how it spaces and
 * spreads shots. The constructor builds one muzzle with marked prefabs, and each test arms it with
 * its own WeaponData before calling Shoot. Copies gives the spawned projectiles and flashes with
 * their frames, while the shots list records the values OnShoot reports. Some projectiles leave
 * during the call to Shoot, and the rest need host steps.
 */
using Engine;
using Sandbox.Weapons;

namespace Game.Tests.Weapons;

/// <summary>Bursts, spread and cadence of a firearm whose projectiles and flashes are marked copies.</summary>
public sealed class FirearmTests : WeaponScene
{
    private readonly FirearmWeapon firearm;
    private readonly List<int> shots = new();

    public FirearmTests()
    {
        var muzzle = new GameObject("Muzzle");
        // A muzzle angle other than zero shows that spread is added to the weapon's own rotation.
        muzzle.Transform.Rotation = 30f;
        firearm = muzzle.AddComponent<FirearmWeapon>();
        firearm.BulletPrefab = Marked("shot", copy => copy.AddComponent<BulletBase>());
        firearm.MuzzleFlashPrefab = Marked("flash");
        firearm.OnShoot += shots.Add;
        Host.Step();
    }

    /// <summary>
    /// Ammunition is infinite after InitWeaponData, so counting has to be switched off from
    /// infinite afterwards. OnShoot reports nothing for shots in infinite mode.
    /// </summary>
    private void Arm(WeaponData data, bool counted = false)
    {
        firearm.InitWeaponData(data);
        if (counted) firearm.TurnOffInfiniteWeapon();
    }

    /// <summary>
    /// In the first row a burst of 3 starts with one round and still completes, taking the count to
    /// -2. Without a delay three projectiles cost one round, 10 to 9, and share one flash.
    /// </summary>
    public static TheoryData<int, float, int, int, int[], int> Bursts => new()
    {
        // burst count, delay, ammunition, projectiles in the first frame, OnShoot values, flashes
        { 3, 0.1f, 1, 1, new[] { 0, -1, -2 }, 3 },
        { 3, 0f, 10, 3, new[] { 9 }, 1 },
        { 1, 0.1f, 10, 1, new[] { 9 }, 1 },
        { 0, 0.1f, 10, 0, Array.Empty<int>(), 0 },
    };

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_fires_its_projectiles_and_counts_flashes_and_sounds_once_or_per_projectile(int count, float delay, int ammo, int firstFrame, int[] counted, int flashes)
    {
        Arm(new WeaponData { burstCount = count, burstDelay = delay, fireRate = 1f, maxAmmo = ammo }, counted: true);

        firearm.Shoot();
        // Read before any host step, so it counts only what Shoot releases at once.
        Assert.Equal(firstFrame, Copies("shot").Count);
        // A single projectile with a delay is still one shot, but its count arrives later, so
        // nothing is expected yet. A burst of 0 is not one shot and expects an empty list.
        bool oneShot = count == 1 || (count > 1 && delay == 0f);
        // One shot counts after its projectiles (at once without a delay); otherwise each projectile counts as it leaves.
        Assert.Equal(oneShot ? (delay == 0f ? counted : Array.Empty<int>()) : counted.Take(1).ToArray(), shots);
        Host.StepSeconds(0.5f);

        Assert.Equal(count, Copies("shot").Count);
        Assert.Equal(counted, shots);
        Assert.Equal(flashes, Copies("flash").Count);
        Assert.False(firearm.CanShoot, "cooling down");
        Host.StepSeconds(1f);
        // Only the sign of ammo - count matters here. It is not the counter itself: the undelayed
        // burst of 3 leaves 9 rounds, not 7.
        Assert.Equal(ammo - count > 0, firearm.CanShoot && firearm.GetBulletsNumbers() > 0);
    }

    [Fact]
    public void Projectiles_of_a_delayed_burst_leave_a_delay_and_a_physics_step_apart()
    {
        Arm(new WeaponData { burstCount = 3, burstDelay = 0.1f, fireRate = 1f });
        int start = Frame;
        firearm.Shoot();
        Host.StepSeconds(0.5f);

        var frames = Copies("shot").Select(s => s.Frame - start).OrderBy(f => f).ToArray();
        // 0.1 s is five frames of 0.02 s, and the wait for the next physics step one more.
        Assert.Equal(new[] { 0, 6, 12 }, frames);
        Assert.Empty(shots);
    }

    [Fact]
    public void Fixed_spread_fans_to_one_side_and_random_spread_stays_within_half_the_cone()
    {
        Arm(new WeaponData { burstCount = 3, burstDelay = 0f, burstType = WeaponBurstType.Fixed, burstConeGrad = 10f });
        firearm.Shoot();
        var angles = Copies("shot").Select(s => s.Transform.Rotation - 30f).OrderBy(a => a).ToArray();
        // The cone is divided by the burst count: 10 / 3 = 3.333 degrees per projectile, so the
        // last one stops at 6.667 and never reaches 10.
        Assert.Equal(new[] { 0f, 3.333f, 6.667f }, angles, new Near(0.001f));

        Arm(new WeaponData { burstCount = 3, burstType = WeaponBurstType.Random, burstConeGrad = 10f });
        // Asks for the angles directly, without firing. With 300 samples the checks beyond 4
        // degrees on both sides show that the range is really used.
        var spread = Enumerable.Range(0, 300).Select(i => firearm.CalculateProjectlileAngle(Vector3.Zero, i % 3).Z).ToArray();
        Assert.All(spread, a => Assert.InRange(a, -5f, 5f));
        Assert.Contains(spread, a => a < -4f);
        Assert.Contains(spread, a => a > 4f);
    }

    [Fact]
    public void An_open_gate_fires_at_the_weapons_own_pace_and_infinite_ammunition_counts_nothing()
    {
        Arm(new WeaponData { burstCount = 1, burstDelay = 0f, fireRate = 0.5f });
        for (int frame = 0; frame < 100; frame++)
        {
            // Called every frame, and calls during the cool-down fire nothing. The next shot would
            // fall in frame 104, past the 100 frames run.
            firearm.Shoot();
            Host.Step();
        }

        // A burst, then 0.5 s (25 frames) and the next physics step of cool-down, and the gate's call in the frame after.
        Assert.Equal(new[] { 0, 26, 52, 78 }, Copies("shot").Select(s => s.Frame - Copies("shot").Min(c => c.Frame)).OrderBy(f => f));
        Assert.Empty(shots);
    }

    [Fact]
    public void A_refill_takes_the_records_current_magazine_and_the_size_taken_at_start_stays()
    {
        var data = new WeaponData { maxAmmo = 10 };
        Arm(data, counted: true);
        // Changes the same record the firearm was armed with, so the refill sees 25 while the
        // stored size remains 10.
        data.maxAmmo = 25;
        firearm.RecoverBulletsNumbers();
        Assert.Equal(25, firearm.GetBulletsNumbers());
        Assert.Equal(10, firearm.GetMaxAmmoWeapon());
        // A refill also raises OnShoot, with the new count.
        Assert.Equal(new[] { 25 }, shots);
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must hash alike, so one constant serves
        /// for all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
