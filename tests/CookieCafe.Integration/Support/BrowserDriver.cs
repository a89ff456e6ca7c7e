using OpenQA.Selenium;
using OpenQA.Selenium.Chrome;
using OpenQA.Selenium.Support.UI;

namespace CookieCafe.Integration.Support;

/// <summary>Debian's Chromium, headless, playing the player's browser on the sign-in pages.</summary>
public sealed class BrowserDriver : IDisposable
{
    readonly ChromeDriver driver;
    readonly object gate = new();

    public BrowserDriver()
    {
        var service = ChromeDriverService.CreateDefaultService("/usr/bin", "chromedriver");
        service.SuppressInitialDiagnosticInformation = true;
        service.HideCommandPromptWindow = true;
        var options = new ChromeOptions { BinaryLocation = "/usr/bin/chromium" };
        options.AddArguments("--headless=new", "--no-sandbox", "--disable-gpu", "--disable-dev-shm-usage", "--window-size=500,900");
        driver = new ChromeDriver(service, options, TimeSpan.FromSeconds(60));
        driver.Manage().Timeouts().PageLoad = TimeSpan.FromSeconds(20);
    }

    /// <summary>The last sign-in's failure, if the page did not go as expected.</summary>
    public Exception? LastError { get; private set; }
    public string LastPageText { get; private set; } = "";
    Task pending = Task.CompletedTask;

    /// <summary>Waits until the browser has finished with the last sign-in page.</summary>
    public BrowserDriver Settle()
    {
        if (!pending.Wait(TimeSpan.FromSeconds(30))) throw new TimeoutException("the browser did not finish the sign-in page");
        if (LastError != null) throw new InvalidOperationException("the sign-in page did not go as expected: " + LastError.Message, LastError);
        return this;
    }

    /// <summary>
    /// An opener for the game's sign-in: loads the address and, on its own thread (the game's loopback
    /// listener must be free to answer the redirect), fills the form and presses the button.
    /// </summary>
    public Action<string> SignIn(string login, string password, string? screenshot = null, bool cancel = false) => url =>
    {
        LastError = null;
        pending = Task.Run(() =>
        {
            lock (gate)
            {
                try
                {
                    driver.Manage().Cookies.DeleteAllCookies();
                    driver.Navigate().GoToUrl(url);
                    var wait = new WebDriverWait(driver, TimeSpan.FromSeconds(10));
                    wait.Until(d => d.FindElements(By.Id("login")).Count > 0);
                    if (screenshot != null) driver.GetScreenshot().SaveAsFile(Path.Combine(RepoPaths.Artifacts, screenshot));
                    if (cancel)
                    {
                        driver.FindElement(By.Id("cancel")).Click();
                    }
                    else
                    {
                        driver.FindElement(By.Id("login")).SendKeys(login);
                        driver.FindElement(By.Id("password")).SendKeys(password);
                        driver.FindElement(By.Id("signin")).Click();
                    }
                    // The page changes under the wait while the redirects run: read the marker in one
                    // script call, and take a page that unloaded mid-read as "not yet".
                    wait.IgnoreExceptionTypes(typeof(StaleElementReferenceException), typeof(JavaScriptException));
                    wait.Until(d => ((IJavaScriptExecutor)d).ExecuteScript(
                        "const m = document.querySelector('meta[name=cafe-page]');"
                        + "return document.readyState === 'complete' && (m && m.content !== 'Sign in' || !!document.querySelector('.error'));") is true);
                    LastPageText = driver.FindElement(By.TagName("body")).Text;
                }
                catch (Exception e)
                {
                    LastError = e;
                }
            }
        });
    };

    /// <summary>Opens a page and returns the content of its "cafe-page" marker and its text.</summary>
    public (string marker, string text) Open(string url, string? screenshot = null)
    {
        lock (gate)
        {
            driver.Navigate().GoToUrl(url);
            if (screenshot != null) driver.GetScreenshot().SaveAsFile(Path.Combine(RepoPaths.Artifacts, screenshot));
            var marker = driver.FindElements(By.CssSelector("meta[name=cafe-page]")).FirstOrDefault()?.GetAttribute("content") ?? "";
            return (marker, driver.FindElement(By.TagName("body")).Text);
        }
    }

    /// <summary>Opens a page and reads its meta tags by property (or name), and whether a picture at an address loads, with its size.</summary>
    public (Dictionary<string, string> meta, string text) OpenWithMeta(string url, string? screenshot = null)
    {
        lock (gate)
        {
            driver.Navigate().GoToUrl(url);
            new WebDriverWait(driver, TimeSpan.FromSeconds(10)).Until(d => ((IJavaScriptExecutor)d).ExecuteScript("return document.readyState")?.ToString() == "complete");
            if (screenshot != null) driver.GetScreenshot().SaveAsFile(Path.Combine(RepoPaths.Artifacts, screenshot));
            var meta = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var m in driver.FindElements(By.TagName("meta")))
            {
                var key = m.GetAttribute("property") ?? m.GetAttribute("name");
                if (!string.IsNullOrEmpty(key)) meta[key] = m.GetAttribute("content") ?? "";
            }
            return (meta, driver.FindElement(By.TagName("body")).Text);
        }
    }

    /// <summary>Loads a picture in the page the browser is on; its natural size, or (0, 0) when it does not load as a picture.</summary>
    public (long width, long height) PictureSize(string url)
    {
        lock (gate)
        {
            var js = (IJavaScriptExecutor)driver;
            var size = js.ExecuteAsyncScript(@"
                const done = arguments[arguments.length - 1];
                const img = new Image();
                img.onload = () => done([img.naturalWidth, img.naturalHeight]);
                img.onerror = () => done([0, 0]);
                img.src = arguments[0];", url) as IReadOnlyCollection<object>;
            var list = size?.Select(Convert.ToInt64).ToList() ?? new List<long> { 0, 0 };
            return (list[0], list[1]);
        }
    }

    public void Dispose()
    {
        driver.Quit();
        driver.Dispose();
    }
}
