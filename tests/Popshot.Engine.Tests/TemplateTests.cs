/*
 * Checks how a world turns a template into a live object: its name and position, the order of
 * creation, hidden starts and behaviours added midway. The tests open a scene through the fixture
 * and instantiate a template; the behaviours append to a shared journal, so the order of entries
 * is the order of calls. The nested Splitter drives the recursive case by instantiating its own
 * smaller template inside its creation moment.
 */
using Popshot.Engine.Core;

namespace Popshot.Engine.Tests;

public class TemplateTests
{
    /// <summary>Creates two copies of its own template, one level smaller, as it is created.</summary>
    private sealed class Splitter(List<string> journal, int depth) : Behaviour
    {
        /// <summary>
        /// The factory builds a fresh object on each run, while the journal is shared by the whole
        /// tree. Hiding happens inside the factory, so a copy is already hidden when its creation
        /// moment comes.
        /// </summary>
        public static Template Of(List<string> journal, int depth, bool hidden = false) => new($"Ball{depth}", () =>
        {
            var o = new GameObject("ball");
            o.Add(new Splitter(journal, depth));
            if (hidden)
                o.Hide();
            return o;
        });

        protected internal override void OnCreated()
        {
            journal.Add($"{depth} begins");
            // Depth 0 ends the recursion: starting at 2 gives 1 + 2 + 4 = 7 objects and 14 journal
            // entries.
            if (depth > 0)
            {
                for (int i = 0; i < 2; i++)
                    Owner.AddChild(World.Instantiate(Of(journal, depth - 1, hidden: true)));
            }

            journal.Add($"{depth} ends");
        }
    }

    [Fact]
    public void A_copy_is_named_after_its_template()
    {
        using var host = Fixture.Scene(_ => { });
        var copy = host.World.Instantiate(new Template("Coin", () => new GameObject("whatever")), new(1, 2, 0));
        Assert.Equal("Coin(Clone)", copy.Name);
        Assert.Equal(new(1, 2, 0), copy.Position);
    }

    [Fact]
    public void Creation_builds_the_whole_tree_depth_first_before_the_creator_goes_on()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(_ => { });

        var root = host.World.Instantiate(Splitter.Of(journal, 2));
        journal.Add("creator goes on");

        Assert.Equal(
            [
                "2 begins", "1 begins", "0 begins", "0 ends", "0 begins", "0 ends", "1 ends",
                "1 begins", "0 begins", "0 ends", "0 begins", "0 ends", "1 ends", "2 ends", "creator goes on",
            ],
            journal);
        Assert.Equal(2, root.Children.Count);
        Assert.All(root.Children, c => Assert.Equal(2, c.Children.Count));
        Assert.Equal("Ball1(Clone)", root.Children[0].Name);
    }

    [Fact]
    public void A_copy_that_starts_hidden_is_created_but_neither_shown_nor_given_a_frame_until_shown()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(_ => { });
        var template = new Template("Item", () =>
        {
            var o = new GameObject("item");
            o.Add(new Recorder(journal, "item"));
            o.Hide();
            return o;
        });

        var copy = host.World.Instantiate(template);
        host.Step(3);
        // Three frames have passed, yet creation is the sole entry: being hidden holds back the
        // rest, not creation itself.
        Assert.Equal(["item:created"], journal);

        copy.Show();
        host.Step();
        Assert.Equal(["item:created", "item:shown", "item:first", "item:physics", "item:frame"], journal);
    }

    [Fact]
    public void A_behaviour_added_by_a_creation_moment_is_created_once()
    {
        var journal = new List<string>();
        using var host = Fixture.Scene(_ => { });
        var template = new Template("Host", () =>
        {
            var o = new GameObject("host");
            // The recorder joins its owner in the middle of that owner's creation, so it could be
            // created both on being added and by the creation walk still under way.
            o.Add(new Hooks { Created = h => h.Owner.Add(new Recorder(journal, "late")) });
            return o;
        });

        host.World.Instantiate(template);

        Assert.Equal(["late:created", "late:shown"], journal);
    }
}
