/*
 * Checks that ResourcesCache asks its loader for a path once, remembers a miss as well as a hit,
 * and ignores the requested type when it looks a path up. The loader handed to ManagerHost.Bare by
 * the constructor knows two paths and records what it is asked for, so Loads shows when the cache
 * was bypassed.
 */
using Solitaire.Engine;

namespace Solitaire.Tests.state;

public class ResourcesCacheTests
{
    private readonly KnownResources resources = new("CardBacks/0", "Sounds/sfx_win");

    public ResourcesCacheTests() => ManagerHost.Bare(resources);

    [Fact]
    public void Each_path_is_loaded_once_found_or_not()
    {
        var back = ResourcesCache.Load<Sprite>("CardBacks/0");
        var again = ResourcesCache.Load<Sprite>("CardBacks/0");
        var missing = ResourcesCache.Load<Sprite>("CardBacks/9");
        var stillMissing = ResourcesCache.Load<Sprite>("CardBacks/9");

        Assert.NotNull(back);
        Assert.Same(back, again);
        Assert.Null(missing);
        Assert.Null(stillMissing);
        Assert.Equal(["CardBacks/0", "CardBacks/9"], resources.Loads);
    }

    [Fact]
    public void The_cache_is_keyed_by_path_alone()
    {
        Assert.NotNull(ResourcesCache.Load<SoundClip>("Sounds/sfx_win"));

        Assert.Null(ResourcesCache.Load<Sprite>("Sounds/sfx_win"));
        Assert.Single(resources.Loads);
    }

    [Fact]
    public void A_new_run_starts_with_an_empty_cache()
    {
        ResourcesCache.Load<Sprite>("CardBacks/0");

        // The loader stays the same object, so its second entry can only mean that the new run
        // emptied the cache.
        ManagerHost.Bare(resources);
        ResourcesCache.Load<Sprite>("CardBacks/0");

        Assert.Equal(["CardBacks/0", "CardBacks/0"], resources.Loads);
    }
}
