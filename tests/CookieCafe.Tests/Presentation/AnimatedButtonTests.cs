/*
 * Presses an animated button on the test clock and checks its squash, its delayed click and its
 * return to full size. The Button helper builds one with a counting listener, and each test calls
 * OnPointerDown directly and then lets time pass.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class AnimatedButtonTests
{
    /// <summary>
    /// The count comes back as a function, so a test reads the current value and not the one at
    /// creation.
    /// </summary>
    static (AnimatedButton button, Func<int> clicks) Button(Transform? parent = null)
    {
        var go = new GameObject("Button");
        if (parent != null) go.transform.SetParent(parent, false);
        var button = go.AddComponent<AnimatedButton>();
        int clicks = 0;
        button.m_OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    [Fact]
    public void A_press_squashes_the_button_and_the_click_follows_a_tenth_of_a_second_later()
    {
        using var t = new TestWorld();
        var (button, clicks) = Button();
        button.OnPointerDown(default);
        float squashed = 1;
        for (int i = 0; i < 5; i++)
        {
            t.Frame();
            // The smallest scale is kept because the button may already be growing back by the
            // last frame.
            squashed = MathF.Min(squashed, button.transform.localScale.X);
        }
        // The five frames end before the delay is up, so the squash comes first and the click is
        // still pending.
        Assert.Equal(0, clicks());
        Assert.True(squashed < 0.97f, $"scale {squashed}");
        t.Advance(0.1f);
        Assert.Equal(1, clicks());
        t.Advance(0.5f);
        Assert.Equal(1f, button.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("hidden")]
    [InlineData("parent hidden")]
    public void A_button_that_cannot_be_pressed_ignores_the_press(string state)
    {
        using var t = new TestWorld();
        var parent = new GameObject("Panel");
        var (button, clicks) = Button(parent.transform);
        // Only one state applies per run. Hiding the parent leaves the button's own active flag
        // set, so that case tests the whole hierarchy.
        if (state == "not interactable") button.interactable = false;
        if (state == "hidden") button.gameObject.SetActive(false);
        if (state == "parent hidden") parent.SetActive(false);
        button.OnPointerDown(default);
        t.Advance(0.5f);
        Assert.Equal(0, clicks());
        Assert.Equal(1f, button.transform.localScale.X, 3);
    }
}
