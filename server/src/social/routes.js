'use strict';
// Public pages of the game network: profile pictures and the page a shared result links to.
const express = require('express');
const path = require('path');
const graph = require('./graph');
const views = require('../oidc/views');

function routes(config) {
  const router = express.Router();

  router.get('/social/:id/picture', async (req, res, next) => {
    try {
      const a = await graph.account(req.params.id);
      if (!a || !a.picture) return res.status(404).type('text').send('no picture');
      res.set('cache-control', 'public, max-age=3600');
      res.sendFile(a.picture, { root: config.picturesDir }, err => err && !res.headersSent && res.status(404).type('text').send('no picture'));
    } catch (e) {
      next(e);
    }
  });

  router.get('/share', (req, res) => {
    const level = Number(req.query.level), score = Number(req.query.score);
    if (!Number.isSafeInteger(level) || level < 1 || !Number.isSafeInteger(score) || score < 0) {
      return res.status(404).type('html').send(views.errorPage(config, 'There is nothing shared here.'));
    }
    const description = `Completed Level ${level} with score of ${score}!`;
    const html = views.messagePage(config, 'Level Completed', 'Level Completed', description)
      .replace('<head>', `<head>
<meta property="og:title" content="Level Completed">
<meta property="og:description" content="${views.escape(description)}">
<meta property="og:image" content="${views.escape(config.publicUrl)}/share.png">`);
    res.type('html').send(html);
  });

  router.get('/share.png', (req, res) => res.sendFile(path.join(config.assetsDir, 'Sprites', 'UI', 'Logo', 'title.png')));
  return router;
}

module.exports = { routes };
