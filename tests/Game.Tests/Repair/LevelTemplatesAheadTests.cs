/*
 * Checks that level templates built during loading are the ones the main scene uses. LevelCatalog
 * keeps a template per world and level type, so the first test compares object identity across the
 * scene change, and the second shows that a kept template is replaced only after it is destroyed.
 */
using Content.Catalogs;
using Content.Loading;
using Game.Framework;
using Game.Repair;
using Game.Tests.Repair.Screens;
using Platform;

namespace Game.Tests.Repair;

public class LevelTemplatesAheadTests
{
    [Fact]
    public void The_loading_bar_builds_the_first_level_template_and_a_new_players_main_scene_copies_it()
    {
        using var host = new HeadlessHost(Content.Scenes.Build());
        var w = host.World;
        host.LoadScene("Loading");
        host.RunSeconds(LevelTemplatesAhead.StartAfter + 1f);
        Assert.Equal("Loading", w.Scenes.ActiveScene.Name);
        // False means nothing is left to build ahead. This is asked before TemplateFor, which
        // would build a missing template itself and so hide a gap.
        Assert.False(LevelCatalog.BuildNextAhead(w, LevelTemplatesAhead.Levels));
        var ahead = LevelCatalog.Entries.Take(LevelTemplatesAhead.Levels).Select(e => LevelCatalog.TemplateFor(w, e.type)).ToArray();
        Assert.All(ahead, t => Assert.True(t != null && t.IsTemplate));

        Assert.True(host.RunUntil(() => w.Scenes.ActiveScene.Name == "MainScene", 12f));
        host.Step();

        // The main scene's own catalog hands out the template built on the loading frames, still whole.
        var levels = DataManager.Instance.GetAsset<LevelAsset>()!;
        // Zip stops at the shorter list, so only the levels built ahead are compared.
        foreach (var (e, template) in LevelCatalog.Entries.Zip(ahead))
        {
            var kept = levels.GetData(e.index)!.LevelTemplate;
            Assert.Same(template, kept);
            Assert.False(kept!.IsDestroyed);
        }
        var inGame = UIManager.Instance.GetScreen<ScreenInGame>()!;
        Assert.True(inGame.isShowing);
        // The screen plays a copy and leaves the template itself untouched for later use.
        Assert.Equal(ahead[0]!.Name + "(Clone)", inGame.levelController!.Name);
        Assert.NotSame(ahead[0], inGame.levelController.GameObject);
    }

    [Fact]
    public void A_kept_template_is_handed_out_again_until_it_is_destroyed_then_built_anew()
    {
        using var rig = new ScreenRig(mainScene: false);
        var w = rig.World;
        var first = LevelCatalog.TemplateFor(w, LevelType.Tobrin)!;
        Assert.Same(first, LevelCatalog.TemplateFor(w, LevelType.Tobrin));

        // A destroyed template must not be handed out again, so the next request has to build a
        // new one.
        w.DestroyImmediate(first);
        var again = LevelCatalog.TemplateFor(w, LevelType.Tobrin)!;
        Assert.NotSame(first, again);
        Assert.False(again.IsDestroyed);
        Assert.NotNull(again.GetComponent<LevelController>());
    }
}
