'use strict';
// The sign-in pages, drawn like the game: the pink splash sky, a cream panel under a red ribbon,
// round green and blue buttons, the game's own fonts.

const escape = s => String(s ?? '').replace(/[&<>"']/g, c => ({ '&': '&amp;', '<': '&lt;', '>': '&gt;', '"': '&quot;', "'": '&#39;' }[c]));

/**
 * Goes into the page unescaped inside a template literal, so a backtick or a dollar sign with a
 * brace in the CSS would end the text or be evaluated. Keep request or config values out of it.
 */
const STYLE = `
@font-face { font-family: 'CafeTitle'; src: url('/static/fonts/title.ttf'); }
@font-face { font-family: 'CafeMain'; src: url('/static/fonts/main.ttf'); }
* { box-sizing: border-box; }
html, body { margin: 0; min-height: 100%; }
body { font-family: CafeMain, 'DejaVu Sans', sans-serif; color: #6b3b22; min-height: 100vh;
  background: #f9c7d4 url('/static/art/splash.png') center / cover no-repeat;
  display: flex; flex-direction: column; align-items: center; justify-content: center; padding: 24px 12px; }
.logo { width: min(300px, 70vw); margin-bottom: -8px; filter: drop-shadow(0 4px 4px rgba(120,40,60,.25)); }
.panel { position: relative; width: min(380px, 94vw); background: #fff8ec; border: 5px solid #e9b98a;
  border-radius: 26px; padding: 54px 28px 26px; box-shadow: 0 8px 0 #c98c5c, 0 14px 24px rgba(90,30,20,.25); margin-top: 30px; }
.ribbon { position: absolute; left: 50%; top: -26px; transform: translateX(-50%); white-space: nowrap;
  background: linear-gradient(#ef5a6f, #d23a52); color: #fff; font-family: CafeTitle, sans-serif; font-weight: bold;
  font-size: 22px; padding: 10px 34px; border-radius: 14px; box-shadow: 0 4px 0 #a5243a; text-shadow: 0 2px 0 #a5243a; }
p.lead { text-align: center; margin: 0 0 18px; font-size: 16px; line-height: 1.4; }
label { display: block; font-weight: bold; font-size: 14px; margin: 12px 4px 6px; }
input[type=text], input[type=password] { width: 100%; font: inherit; font-size: 18px; color: #5a2f1a; padding: 12px 14px;
  border: 3px solid #e9c9a6; border-radius: 16px; background: #fffdf8; outline: none; }
input:focus { border-color: #f08aa0; box-shadow: 0 0 0 3px rgba(240,138,160,.25); }
.error { background: #ffe1e4; border: 2px solid #f08aa0; color: #a5243a; border-radius: 14px; padding: 10px 12px; text-align: center; margin-bottom: 10px; }
.buttons { display: flex; flex-direction: column; gap: 12px; margin-top: 22px; }
button { font-family: CafeTitle, sans-serif; font-weight: bold; font-size: 22px; color: #fff; border: none; cursor: pointer;
  border-radius: 18px; padding: 12px; width: 100%; }
button.go { background: linear-gradient(#8de04f, #4cae1f); box-shadow: 0 5px 0 #2f7a12; text-shadow: 0 2px 0 #2f7a12; }
button.back { background: linear-gradient(#6cc3f5, #2f8fd6); box-shadow: 0 5px 0 #1d649c; text-shadow: 0 2px 0 #1d649c; font-size: 18px; }
button:active { transform: translateY(3px); box-shadow: none; }
.small { text-align: center; font-size: 12px; color: #a07458; margin-top: 18px; }
`;

/**
 * The frame around every page here. It escapes the title and the config names itself but inserts
 * body as it is, so each caller must escape the values it puts into body.
 */
function page(config, title, body) {
  // The sharing page adds its tags by replacing the first plain head tag of this text. Giving that
  // tag an attribute would make the replacement find nothing, and the link previews would lose
  // their tags without any error.
  return `<!DOCTYPE html>
<html lang="en"><head><meta charset="utf-8">
<meta name="viewport" content="width=device-width, initial-scale=1">
<meta name="cafe-page" content="${escape(title)}">
<title>${escape(title)} · ${escape(config.networkName)}</title>
<style>${STYLE}</style></head>
<body>
<img class="logo" src="/static/art/title.png" alt="${escape(config.appName)}">
${body}
</body></html>`;
}

/**
 * Serves the first visit and a repeated try alike: error adds a red box, and login fills the name
 * field again. Everything that comes from the request passes through escape, the uid in the form
 * addresses included.
 */
function loginPage(config, { uid, clientName, login, error }) {
  // An empty client name counts as missing too, so the lead text has a name to show.
  const app = clientName || config.appName;
  // Focus goes to the first field still to be filled: with login "anna" the name is prefilled and
  // the password gets the focus, without a login the name field gets it. Cancel sits in a form of
  // its own because the required fields of the first form would keep the browser from submitting
  // it while they are empty.
  return page(config, 'Sign in', `
<div class="panel">
  <div class="ribbon">${escape(config.networkName)}</div>
  <p class="lead">Sign in to play <b>${escape(app)}</b> with your friends and keep your progress safe in the cloud.</p>
  ${error ? `<div class="error" role="alert">${escape(error)}</div>` : ''}
  <form method="post" action="/oidc/interaction/${escape(uid)}/login" autocomplete="on">
    <label for="login">Name</label>
    <input id="login" name="login" type="text" autocapitalize="off" autocorrect="off" required value="${escape(login)}" ${login ? '' : 'autofocus'}>
    <label for="password">Password</label>
    <input id="password" name="password" type="password" required ${login ? 'autofocus' : ''}>
    <div class="buttons">
      <button class="go" type="submit" id="signin">Sign in</button>
    </div>
  </form>
  <form method="post" action="/oidc/interaction/${escape(uid)}/abort">
    <div class="buttons"><button class="back" type="submit" id="cancel">Not now</button></div>
  </form>
  <div class="small">${escape(app)} gets your name, picture and friends who play.</div>
</div>`);
}

function messagePage(config, title, ribbon, text) {
  // The sharing page looks for the closing paragraph tag, a line break and the closing div to add
  // its picture, so keep the end of this panel in exactly that shape.
  return page(config, title, `
<div class="panel">
  <div class="ribbon">${escape(ribbon)}</div>
  <p class="lead">${escape(text)}</p>
</div>`);
}

/**
 * Only the text varies, which lets the provider's renderError call it with nothing but a message.
 */
const errorPage = (config, text) => messagePage(config, 'Sign-in problem', 'Oops!', text);

module.exports = { loginPage, messagePage, errorPage, escape };
