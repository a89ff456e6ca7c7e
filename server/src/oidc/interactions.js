'use strict';
// The pages a player meets in the browser while signing in: the login form, and a consent step the
// game's own client does not need (it is granted at once, refresh included).
const express = require('express');
const graph = require('../social/graph');
const passwords = require('../social/passwords');
const views = require('./views');

function routes(provider, config) {
  const router = express.Router();
  // With extended off, fields parse to plain strings, or to arrays when a name is repeated.
  const form = express.urlencoded({ extended: false, limit: '8kb' });
  // These pages belong to one sign-in, so browsers and proxies are told not to keep them.
  const noCache = (req, res, next) => { res.set('cache-control', 'no-store'); next(); };

  // The uid in the path must be the one bound to this browser's interaction cookie.
  async function details(req, res) {
    // The provider finds the interaction through the cookie; the path is then compared with it.
    // The error handler below recognises this message by its exact text, so the two must change
    // together.
    const d = await provider.interactionDetails(req, res);
    if (d.uid !== req.params.uid) throw new Error('interaction mismatch');
    return d;
  }

  router.get('/interaction/:uid', noCache, async (req, res, next) => {
    try {
      const d = await details(req, res);
      const client = await provider.Client.find(d.params.client_id);
      if (d.prompt.name === 'login') {
        res.type('html').send(views.loginPage(config, { uid: d.uid, clientName: client?.clientName, login: d.params.login_hint }));
        return;
      }
      if (d.prompt.name === 'consent') {
        // Consent is settled within this GET: the grant is saved and the browser sent on without a
        // page being shown.
        await grantConsent(d, res, req);
        return;
      }
      next(new Error(`unknown step ${d.prompt.name}`));
    } catch (e) {
      next(e);
    }
  });

  router.post('/interaction/:uid/login', noCache, form, async (req, res, next) => {
    try {
      const d = await details(req, res);
      // A form sent again after the login step is over is turned away here.
      if (d.prompt.name !== 'login') return next(new Error('not signing in'));
      // A repeated field arrives as an array; anything but a string is treated as empty, so the
      // lookup and the password check receive text.
      const login = typeof req.body.login === 'string' ? req.body.login : '';
      const password = typeof req.body.password === 'string' ? req.body.password : '';
      const account = await graph.accountByLogin(login);
      // An unknown name and a wrong password give the same answer, so the page does not tell which
      // names exist. The name is filled in again, the password is not.
      if (!account || !passwords.verify(password, account.password_hash)) {
        const client = await provider.Client.find(d.params.client_id);
        res.status(401).type('html').send(views.loginPage(config, { uid: d.uid, clientName: client?.clientName, login, error: 'That name and password do not match.' }));
        return;
      }
      // This records the account as the result of the step and sends the browser back to the
      // provider, which may then ask for consent.
      await provider.interactionFinished(req, res, { login: { accountId: account.id } }, { mergeWithLastSubmission: false });
    } catch (e) {
      next(e);
    }
  });

  router.post('/interaction/:uid/abort', noCache, form, async (req, res, next) => {
    try {
      // Called only for its check that path and cookie match; the result is not needed.
      await details(req, res);
      await provider.interactionFinished(req, res, { error: 'access_denied', error_description: 'The player cancelled the sign-in.' }, { mergeWithLastSubmission: false });
    } catch (e) {
      next(e);
    }
  });

  async function grantConsent(d, res, req) {
    const { prompt: { details: missing }, params, session } = d;
    // An earlier grant is extended when it can still be found. With no grant id, or one whose
    // grant is gone, a new grant is made for this account and client.
    let grant = d.grantId ? await provider.Grant.find(d.grantId) : undefined;
    if (!grant) grant = new provider.Grant({ accountId: session.accountId, clientId: params.client_id });
    // Only what the prompt reports as missing is added. Scopes are joined with spaces, so openid
    // and offline_access become one string, "openid offline_access".
    if (missing.missingOIDCScope) grant.addOIDCScope(missing.missingOIDCScope.join(' '));
    if (missing.missingOIDCClaims) grant.addOIDCClaims(missing.missingOIDCClaims);
    if (missing.missingResourceScopes) for (const [indicator, scopes] of Object.entries(missing.missingResourceScopes)) grant.addResourceScope(indicator, scopes.join(' '));
    // The grant is saved first because the result carries only its id.
    const grantId = await grant.save();
    // Merging keeps the login result of the step before, which would be lost if consent replaced
    // it.
    await provider.interactionFinished(req, res, { consent: { grantId } }, { mergeWithLastSubmission: true });
  }

  // Errors on these pages are shown in the game's style; details go to the log only.
  router.use((err, req, res, next) => {
    // Express treats a handler as an error handler only when it declares four parameters, so next
    // stays although it is unused. It must also be registered after the routes whose errors it
    // handles.
    console.error(`sign-in page: ${err.name}: ${err.message}`);
    const expired = err.name === 'SessionNotFound' || err.message === 'interaction mismatch';
    res.status(expired ? 400 : 500).type('html').send(views.errorPage(config,
      expired ? 'This sign-in has expired. Go back to the game and press Connect again.' : 'Something went wrong. Please try again.'));
  });
  return router;
}

module.exports = { routes };
